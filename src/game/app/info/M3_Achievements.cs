/*
 * Builds the achievement table in static fields, which run through Define once, when the class is
 * initialised. EnsureDefined forces that moment, and calling it again does nothing.
 * Services.Settings must be ready by then, because Define reads the id prefix from it.
 */
using System.Runtime.CompilerServices;
using static Brindlemoor.Game.VOQAchievements;

namespace Brindlemoor.Game;

/// <summary>The game's achievements and their targets.</summary>
public static class M3_Achievements
{
    /// <summary>
    /// The field's name is the achievement's id, so renaming a field also changes the id that its
    /// progress and the service go by.
    /// </summary>
    public static readonly AchievementDef LoyaltyCard = Define(nameof(LoyaltyCard), 100);
    public static readonly AchievementDef UnlockMinute = Define(nameof(UnlockMinute), 1);
    public static readonly AchievementDef UnlockLightning = Define(nameof(UnlockLightning), 1);
    public static readonly AchievementDef Classic5k = Define(nameof(Classic5k), 5000);
    public static readonly AchievementDef DoubledUp = Define(nameof(DoubledUp), 1);
    public static readonly AchievementDef Lightning5k = Define(nameof(Lightning5k), 5000);
    public static readonly AchievementDef MinuteMode5k = Define(nameof(MinuteMode5k), 5000);
    public static readonly AchievementDef DON500 = Define(nameof(DON500), 500);
    public static readonly AchievementDef BlingBling = Define(nameof(BlingBling), 1);
    public static readonly AchievementDef BFF = Define(nameof(BFF), 10);
    public static readonly AchievementDef HighRoller = Define(nameof(HighRoller), 1);

    /// <summary>A table first made after a record was loaded would start at zero and be saved over that record's counts.</summary>
    public static void EnsureDefined() => RuntimeHelpers.RunClassConstructor(typeof(M3_Achievements).TypeHandle);

    /// <summary>
    /// The service id is the configured prefix followed by the plain id, so a prefix of "x." would
    /// make "x.BFF".
    /// </summary>
    private static AchievementDef Define(string id, int target) =>
        new(id, target) { m_serviceID = Services.Settings["achievementIdPrefix"] + id };
}
