/*
 * Checks that the rank the service gives a single install agrees with the row the board page lists
 * for it. One install is registered per entry in values, each submits its score, and
 * AssertRanksFollowThePage compares the two answers for every row. Some bests are then raised and
 * the comparison is made again, so that ranks are also tested after scores have moved between
 * buckets.
 */
using System.Net;
using System.Net.Http.Json;

namespace Orbweld.Leaderboard.Tests;

public class RankTests
{
    /// <summary>Values on both sides of the counts' bucket edges (2^10, 2^20), ties, and bests that move up.</summary>
    private static readonly long[] values = [0, 1023, 1024, 1025, 1024, 2047, 2048, (1 << 20) - 1, 1 << 20, (1 << 20) + 1, 5_000_000, 1024, 0, 300_000];

    [PostgresFact]
    public async Task Every_install_ranks_where_the_board_lists_it_as_its_bests_cross_the_bucket_edges()
    {
        await using var server = await TestServer.StartAsync(o =>
        {
            // Fourteen installs register in a row and some submit more than once, so both limits
            // are raised to keep them from refusing the test's own requests.
            o.SubmissionBurst = 100;
            o.RegistrationsPerMinute = 100;
        });
        var installs = new List<TestInstall>();
        try
        {
            for (int n = 0; n < values.Length; n++)
                installs.Add(await TestInstall.RegisterAsync(server.Client));
            // The ceiling on an endless score grows with the shots sent, so the large count leaves
            // room for values such as 5,000,000.
            for (int n = 0; n < values.Length; n++)
                Assert.Equal(HttpStatusCode.OK, (await installs[n].SubmitAsync(BoardNames.BEST_ENDLESS, values[n], "P" + n, shots: 100_000)).StatusCode);
            await AssertRanksFollowThePage(server);

            // New bests move scores across buckets (and a lower one changes nothing).
            for (int n = 0; n < values.Length; n += 3)
                Assert.Equal(HttpStatusCode.OK, (await installs[n].SubmitAsync(BoardNames.BEST_ENDLESS, values[n] + 1030 * (n + 1), "P" + n, shots: 100_000)).StatusCode);
            // Install 1 already has 1023, so sending 1 is answered with OK but must leave its best
            // and its rank alone.
            Assert.Equal(HttpStatusCode.OK, (await installs[1].SubmitAsync(BoardNames.BEST_ENDLESS, 1, "P1", shots: 100_000)).StatusCode);
            await AssertRanksFollowThePage(server);
        }
        finally
        {
            installs.ForEach(i => i.Dispose());
        }
    }

    private static async Task AssertRanksFollowThePage(TestServer server)
    {
        // The limit of 100 is above the 14 installs, so one page holds them all and the count
        // below can be exact.
        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/best-endless?limit=100");
        Assert.Equal(values.Length, page!.Rows.Count);
        foreach (var row in page.Rows)
        {
            var mine = await server.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/best-endless/installs/{row.InstallId:D}");
            // Tied values, such as the three of 1024, must get the same rank from both answers.
            Assert.Equal((row.Rank, row.Value), (mine!.Rank, mine.Value));
        }
    }
}
