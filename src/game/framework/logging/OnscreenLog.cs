/*
 * Gathers text in two stores, a table of tagged values and a list of recent lines, and shows both
 * in one label. The static methods only change the stores and raise the changed flag; Update then
 * rebuilds the label once, however many changes came since the last frame. While m_bEnableLog is
 * false, Log sends its text to the debug log instead.
 */
namespace Brindlemoor.Game;

/// <summary>A debug overlay of tagged values and the latest lines. It removes itself once it is switched off.</summary>
public sealed class OnscreenLog : AutoCreatedSingleton<OnscreenLog>
{
    public const string SkinName = "OnscreenLogSkin";
    public const string RowsName = "Rows";

    public static bool m_bEnableLog;

    public int m_maxLines = 30;
    public Color m_textColor = new(0, 1, 0);
    public Template? m_skin;

    private readonly Dictionary<string, string> datalogs = [];
    private readonly List<string> logs = [];
    /// <summary>
    /// Width of the longest tag since the last Clear. With tags "hp" and "speed" it is 5, so Rows
    /// pads both to 7 characters and the values line up.
    /// </summary>
    private int m_dataMaxLen;
    private Label? rows;
    private bool changed = true;

    public IEnumerable<string> Rows => datalogs.Select(row => row.Key.PadRight(m_dataMaxLen + 2) + row.Value).Concat(logs);

    public static void Log(string s)
    {
        if (m_bEnableLog)
        {
            Instance.Append(s);
        }
        else
        {
            Debug.Log($"Onscreen: {s}", "Onscreen");
        }
    }

    [Dormant]
    public static void LogData(string tag, object? val)
    {
        if (!m_bEnableLog)
        {
            return;
        }

        var (overlay, text) = (Instance, Convert.ToString(val, CultureInfo.InvariantCulture) ?? "");
        // A new tag yields null here, which differs even from "", so its first value is always
        // drawn.
        overlay.changed |= overlay.datalogs.GetValueOrDefault(tag) != text;
        overlay.m_dataMaxLen = Math.Max(overlay.m_dataMaxLen, tag.Length);
        overlay.datalogs[tag] = text;
    }

    [Dormant]
    public static void Clear()
    {
        Instance.logs.Clear();
        Instance.datalogs.Clear();
        (Instance.m_dataMaxLen, Instance.changed) = (0, true);
    }

    protected override void OnStart()
    {
        m_skin ??= Template.Named(SkinName);
        rows = m_skin?.Spawn(Node).Find(RowsName)?.Get<Label>();
        rows?.Color = m_textColor;
    }

    protected override void Update()
    {
        if (!m_bEnableLog)
        {
            Node.Destroy();
        }
        else if (changed)
        {
            changed = false;
            rows?.Text = string.Join('\n', Rows);
        }
    }

    private void Append(string line)
    {
        logs.Add(line);
        // The oldest lines go first. Max keeps the count from turning negative, which RemoveRange
        // would reject, while the list is still short.
        logs.RemoveRange(0, Math.Max(0, logs.Count - m_maxLines));
        changed = true;
    }
}
