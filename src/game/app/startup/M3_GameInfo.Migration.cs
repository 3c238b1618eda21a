namespace Brindlemoor.Game;

public static partial class M3_GameInfo
{
    /// <summary>Marks a record from an older release so that its owner keeps the bets, bonuses and tables they had.</summary>
    public static void MigrateSaveVersion()
    {
        var player = VOQPlayer.Instance;
        var record = player.m_playerData;
        var savedAs = record["voqpVer"].AsString();
        if (savedAs.Length == 0)
        {
            return;
        }

        var version = savedAs.TryParseInvariant(out float parsed) ? parsed : 0;
        if (version < 2)
        {
            FTEManager.Instance.SkipFTE();
            record["OldBets"].SetValue(1);
            player.SetDirty();
        }

        if (version < 3)
        {
            record["OldReturn"].SetValue(1);
            player.SetDirty();
        }

        if (version < 4 && record["level"].AsInt() > 5)
        {
            record["MinUnlock"].SetValue(2);
        }
    }
}
