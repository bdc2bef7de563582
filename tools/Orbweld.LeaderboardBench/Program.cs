/*
 * Runs the load test and returns its result as the exit code.
 */
using Orbweld.LeaderboardBench;

return await LoadTest.RunAsync(args);
