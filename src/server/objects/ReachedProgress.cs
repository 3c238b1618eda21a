using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>
/// What a player has reached: their level, the experience within it and their high-roller tier, which play only ever
/// raises. A device that played on an older copy of the account writes what it reached itself, which may be less than
/// another device saved since; taking that would show every device that loads the account less than the player had,
/// until the other device saves again.
/// </summary>
internal readonly record struct ReachedProgress(long? Level, long? Experience, long? Tier)
{
    private const string LevelField = "lvl";
    private const string ExperienceField = "xp";
    private const string TierField = "highRollerTier";

    public static ReachedProgress Of(JsonObject fields) =>
        new(fields[LevelField].AsInteger(), fields[ExperienceField].AsInteger(), fields[TierField].AsInteger());

    /// <summary>Puts back whatever a save took below what was reached before it.</summary>
    public void KeepIn(JsonObject fields)
    {
        var saved = Of(fields);
        if (Tier is { } tier && saved.Tier < tier)
        {
            fields[TierField] = tier;
        }

        // Experience counts within a level and starts again at each new one, so the two fall only together: a lower
        // level, or less experience in the same level, is the older copy's.
        if (Level is not { } level || saved.Level > level || (saved.Level == level && (saved.Experience ?? 0) >= (Experience ?? 0)))
        {
            return;
        }

        fields[LevelField] = level;
        if (Experience is { } experience)
        {
            fields[ExperienceField] = experience;
        }
        else
        {
            fields.Remove(ExperienceField);
        }
    }
}
