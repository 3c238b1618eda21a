/*
 * Appends a word to the given log as each hook runs; probes that share a log are told apart by the
 * name put before the word.
 */
namespace Brindlemoor.Engine.Tests;

/// <summary>Writes down which of its hooks run.</summary>
public sealed class Probe(List<string> log, string name = "") : Component
{
    /// <summary>
    /// Called after "update" is logged, so whatever it sets off is logged behind that entry.
    /// </summary>
    public Action? Updating { get; set; }

    protected override void OnCreate() => log.Add(name + "create");

    protected override void OnEnable() => log.Add(name + "enable");

    protected override void OnStart() => log.Add(name + "start");

    protected override void Update()
    {
        log.Add(name + "update");
        Updating?.Invoke();
    }

    protected override void LateUpdate() => log.Add(name + "late");

    protected override void OnEndOfFrame() => log.Add(name + "end");

    protected override void OnDisable() => log.Add(name + "disable");

    protected override void OnDestroy() => log.Add(name + "destroy");

    protected override void OnAppQuit() => log.Add(name + "quit");
}
