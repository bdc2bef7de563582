/*
 * Creates any missing tables before serving, so requests find them there.
 */
using Orbweld.Leaderboard;

var app = LeaderboardApp.Build(args);
await app.Services.GetRequiredService<LeaderboardDatabase>().EnsureSchemaAsync(CancellationToken.None);
await app.RunAsync();
