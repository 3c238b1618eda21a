namespace Brindlemoor.Game;

/// <summary>An amount of coins under a caption that says what they are for.</summary>
public static class RewardWell
{
    public static Node Build<T>(string caption, ValuePath<T> amountPath)
        where T : INumber<T> =>
        Well(Caption(caption, Theme.ContentWidth - 40), Amount(Icons.Coin, 48).BindNumber(amountPath)).Spaced(4);
}
