/*
 * Holds the data folders and preferences for the whole program, null until set.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static DataFolders Folders { get; internal set; } = null!;

    public static IPreferences Preferences { get; internal set; } = null!;
}
