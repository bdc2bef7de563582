/*
 * Runs the service and returns its result as the process exit code.
 */
using Orbweld.Leaderboard;

return await LeaderboardProgram.RunAsync(args, Console.Error);
