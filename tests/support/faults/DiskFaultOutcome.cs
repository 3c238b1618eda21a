namespace Brindlemoor.Testing;

/// <summary>What one faulted launch and the launch after it showed.</summary>
/// <param name="Steps">File steps that the faulted launch took, the failed ones included.</param>
/// <param name="Injected">Steps that failed.</param>
/// <param name="WritesCut">Writes that failed or that the power cut dropped.</param>
/// <param name="Faults">What the next launch got wrong: lost or doubled coins, a fresh player, a damaged log, a crash.</param>
public sealed record DiskFaultOutcome(int Steps, int Injected, int WritesCut, int Lost, int Doubled, List<string> Faults);
