/*
 * Carries one phase's counts, elapsed seconds and millisecond latencies to the report.
 */
namespace Orbweld.LeaderboardBench;

public sealed record PhaseResult(int Done, int Errors, double Seconds, List<double> Latencies);
