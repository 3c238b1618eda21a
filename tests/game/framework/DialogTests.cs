/*
 * Drives the alert and text prompt dialogs, and the debug overlay, as a player would, by clicks
 * and keys. The dialog tests add the system scene to the stage first, then open dialogs through
 * VOQDorvik, let some frames pass and compare the answers collected by static events or by a
 * callback. The overlay test registers that scene instead and writes to the on-screen log.
 */
namespace Brindlemoor.Game.Tests;

public class DialogTests
{
    [Fact]
    public void AlertsQueueUpWorkWhilePausedAndKeepInputFromTheGame() => HeadlessGame.Bare(game =>
    {
        var heard = new List<string>();
        var behind = Ui.Button("Behind", Theme.Primary).At(0, -450).OnClick(() => heard.Add("behind")).OnBackKey();
        Stage.Add(Ui.PictureCamera("Game", 0, behind));
        Stage.Add(SystemScene.Build());
        VOQDorvikManager.alertButtonClickedEvent += heard.Add;
        VOQDorvikManager.alertButtonCancelledEvent += () => heard.Add("cancelled");
        // Game time stands still from here on, so the alerts have to open, take input and close
        // without it.
        VOQTime.Pause();
        VOQDorvik.Instance.ShowAlertWithTitleMessageAndTwoButtons("First", "Really?", "Yes", "No");
        VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton("Second", "Done", "OK");

        game.Wait(0.5);
        // This clicks the spot of the covered button. The list checked below has no "behind", so
        // neither this click nor the first Escape got through the alerts.
        game.ClickAt(game.ScreenOf(behind));
        game.Click("No");
        Assert.True(game.Reads("Done"));
        game.Escape();
        game.Wait(0.5);
        Assert.Equal(["No", "cancelled"], heard);
        // With both alerts gone, the same key reaches the button's back-key handler.
        game.Escape();
        Assert.Equal("behind", heard[^1]);
    });

    /// <summary>
    /// The ribbon shows the title, or the message if the title is empty, or the game's name if the
    /// title is too long.
    /// </summary>
    [Theory]
    [InlineData("", "Enter redemption code", "Enter redemption code")]
    [InlineData("Failed to redeem code", "", "Failed to redeem code")]
    [InlineData("A title far too long for any ribbon on a card", "Body", "Brindlemoor")]
    public void EveryDialogWearsARibbonAndCloseButtonThatCancels(string title, string message, string ribbon) => HeadlessGame.Bare(game =>
    {
        Stage.Add(SystemScene.Build());
        var heard = new List<string>();
        VOQDorvikManager.alertButtonCancelledEvent += () => heard.Add("cancelled");
        VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton(title, message, "OK");
        game.Wait(0.5);
        var shown = Services.Modals.Current!;
        Assert.Equal(ribbon, game.Reachable("Close")!.Parent!.Find("Title")?.Get<Label>()?.Text);
        // A message that moved up into the ribbon must not appear a second time in the body.
        Assert.Single(game.Texts(), text => text == ribbon);
        game.Click("Close");
        Assert.Equal(["cancelled"], heard);
        Assert.False(shown.IsOpen);
    });

    [Fact]
    public void APromptAnswersOnlyItsOwnCaller() => HeadlessGame.Bare(game =>
    {
        Stage.Add(SystemScene.Build());
        var answers = new List<string>();
        // The line break at the end of the pasted text must not reach the answer: "ABx" loses its
        // x, gains "CD" and comes out as "ABCD".
        App.ReadClipboard = () => "CD\n";
        Ask("first");
        game.Type("x");
        game.Escape();
        Ask("second");
        game.Type("ABx");
        game.Tap(Key.Backspace);
        game.Tap(Key.Paste);
        game.Click("OK");
        Ask("third");
        // Confirming at once gives an empty text, which shows that the field does not keep the
        // previous prompt's "ABCD".
        game.Tap(Key.Enter);
        Assert.Equal(["second:ABCD", "third:"], answers);

        void Ask(string caller)
        {
            VOQDorvik.Instance.ShowTextPrompt("", "Code?", "", "", "OK", "Cancel", text => answers.Add($"{caller}:{text}"));
            game.Step(2);
        }
    });

    // The field holds 64 UTF-16 units; a character of two must go in whole or not at all.
    [Theory]
    [InlineData(62, "\U0001F600", 64)]
    [InlineData(63, "\U0001F600", 63)]
    [InlineData(63, "b\U0001F600", 64)]
    public void AFullPromptKeepsOnlyWholeCharacters(int before, string pasted, int kept) => HeadlessGame.Bare(game =>
    {
        Stage.Add(SystemScene.Build());
        var answers = new List<string>();
        App.ReadClipboard = () => pasted;
        VOQDorvik.Instance.ShowTextPrompt("", "Code?", "", "", "OK", "Cancel", answers.Add);
        game.Step(2);
        game.Type(new string('a', before));
        game.Tap(Key.Paste);
        game.Click("OK");
        var answer = Assert.Single(answers);
        Assert.Equal((new string('a', before) + pasted)[..kept], answer);
        Assert.False(char.IsHighSurrogate(answer[^1]), "the answer ends in half a character");
    });

    [Fact]
    public void TheDebugOverlayKeepsTheLastLinesUntilItIsHidden() => HeadlessGame.Bare(game =>
    {
        SystemScene.Register();
        OnscreenLog.m_bEnableLog = true;
        OnscreenLog.LogData("tag", 1.5f);
        Enumerable.Range(1, 31).ToList().ForEach(line => OnscreenLog.Log($"line {line}"));
        game.Step();
        Assert.True(game.Reads("tag  1.5\nline 2\n"));
        game.Click("Hide debug");
        Assert.False(OnscreenLog.Exists);
    });
}
