namespace Korvane.Relay;

/// <param name="ExemptsLoopback">
/// Puts no per-address cap on connections and searches from this machine, so that a load test can bring thousands of them. Never
/// for a relay that players use: whoever reaches it through a program on its machine would be exempt too.
/// </param>
/// <param name="Clock">Null for the machine's.</param>
public sealed record RelayOptions(bool ExemptsLoopback = false, TimeProvider? Clock = null);
