/*
 * Tests what happens within a frame and in which order, and what a node's life looks like to its
 * components. Most tests attach a Probe, which writes the name of each hook into a list, step the
 * headless game and compare the list. The others cover failing hooks, unknown names, seeded chance
 * and a steady frame's memory use.
 */
namespace Brindlemoor.Engine.Tests;

public class FrameTests
{
    /// <summary>
    /// Creating and enabling happen as the probe is added, before any frame. The release then runs
    /// one, in the order input, start, update, routines, tweens, late update, end.
    /// </summary>
    [Fact]
    public void AFrameRunsItsStagesInOrder() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var node = Stage.Add(new Node("Button") { Size = new Vector2(50) });
        node.Add<Camera>();
        node.Add<HitArea>();
        node.Add<PushButton>().Clicked += () => log.Add("click");
        game.PressAt(Vector2.Zero);

        var probe = node.Add(new Probe(log));
        Assert.Equal(["create", "enable"], log);
        Tween.Value(node, 0, 1, 0, _ => log.Add("tween"));
        probe.CallLater("later", 0, () => log.Add("routine"));
        game.Release();
        Assert.Equal(["create", "enable", "click", "start", "update", "routine", "tween", "late", "end"], log);

        log.Clear();
        // Nothing steps the game here: by the time Stop returns, the quit hook and one more round
        // of update, late and end have run.
        App.Stop();
        Assert.Equal(["quit", "update", "late", "end"], log);
    });

    /// <summary>
    /// Nodes made with new stay silent until they join the stage. Then the whole tree is created,
    /// parents first, before any of it is enabled, so an enable hook can count on its children
    /// having been created.
    /// </summary>
    [Fact]
    public void ABlueprintIsCreatedWholeAndActivityIsInherited() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var (parent, child) = (new Node("Parent"), new Node("Child"));
        parent.With(child).Add(new Probe(log, "parent."));
        var probe = child.Add(new Probe(log, "child."));
        Assert.Empty(log);

        Stage.Add(parent);
        Assert.Equal(["parent.create", "child.create", "parent.enable", "child.enable"], log);

        log.Clear();
        parent.SetActive(false);
        game.Step();
        // Switching off the parent leaves the child's own setting alone, so the child would come
        // back with its parent.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["parent.disable", "child.disable"], log);

        parent.Destroy();
        // The variables still hold objects. Node and component compare equal to null once
        // destroyed, but "is null" ignores such operators, so OrNull has to turn the destroyed one
        // into a real null.
        Assert.True(child == null && probe == null && probe.OrNull() is null);
        Assert.Contains("child.destroy", log);
    });

    /// <summary>
    /// The maker's own probe writes to a list nobody reads, so the log shows only the new node. It
    /// starts in the same frame, before the routine, but gets no update until the next.
    /// </summary>
    [Fact]
    public void WhatAnUpdateMakesStartsBeforeAnyRoutineResumes() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var maker = Node.Create("Maker").Add(new Probe([]));
        maker.Updating = () => Node.Create("Made").Add(new Probe(log));
        maker.CallLater("later", 0, () => log.Add("routine"));
        game.Step();
        Assert.Equal(["create", "enable", "start", "routine", "late", "end"], log);
    });

    /// <summary>
    /// The broken node is made first, so its exception comes up while the sound one is still
    /// waiting for its update.
    /// </summary>
    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        Node.Create("Broken").Add(new Probe([]) { Updating = () => throw new InvalidOperationException("snapped") });
        Node.Create("Sound").Add(new Probe(log));
        game.Step();
        Assert.Contains("update", log);
        game.ExpectError("snapped");
    });

    [Fact]
    public void UnknownNamesAreLoggedErrors() => HeadlessGame.Bare(game =>
    {
        Assert.Null(new Sprite("no_sprite").Image);
        Assert.Null(AudioClip.Named("no_clip"));
        Assert.Null(Template.Named("no_template"));
        Array.ForEach(["no_sprite", "no_clip", "no_template"], game.ExpectError);
    });

    /// <summary>
    /// The upper bound is left out: Range(2, 5) gives 2, 3 or 4, and a hundred draws must show all
    /// three.
    /// </summary>
    [Fact]
    public void ASeedRepeatsItsDrawsAndIntegersStayBelowTheBound() => HeadlessGame.Bare(_ =>
    {
        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
        Assert.Equal([2, 3, 4], Draws(5).Distinct().Order());

        static int[] Draws(int seed)
        {
            Chance.Seed(seed);
            return [.. Enumerable.Range(0, 100).Select(_ => Chance.Range(2, 5))];
        }
    });

    /// <summary>
    /// The first round of frames lets caches and buffers fill, and only the second is measured. The
    /// count is the thread's running total, so even one small object would change it.
    /// </summary>
    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing() => HeadlessGame.Bare(game =>
    {
        var camera = Node.Create("Camera").Add<Camera>();
        var column = Node.Create("Column", camera.Node).Add<StackLayout>().Node;
        Node.Create("Frame", column).Add(new Sprite("popup_frame")).Node.Add<HitArea>();
        Node.Create("Plain", column).Add(new Label { Text = "Hello", AutoWidth = 300 });
        Node.Create("Fancy", column).Add(new Label { Text = "1,000", Face = Typeface.Gold });
        camera.CallRepeatedly("tick", 0, 0.05f, static () => { });
        game.MoveTo(Vector2.Zero);
        var (pacer, now) = (new FramePacer(), TimeSpan.Zero);
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Single(pacer.Shown.Texts);

        // What the host asks between frames, of the pacer and the routines, allocates nothing either.
        void Frames()
        {
            for (var i = 0; i < 30; i++)
            {
                game.Step();
                Stage.Draw(pacer.Next);
                pacer.TakePicture(now);
                now += pacer.Interval(now, RoutineRunner.UntilNextWake);
            }
        }
    });
}
