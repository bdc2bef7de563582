/*
 * Tests the leaderboard over HTTP, from registering installs to reading ranked pages. Each test
 * starts its own TestServer, registers TestInstalls through its client and submits scores as them,
 * then reads the boards back through the public addresses. Submissions are awaited one after
 * another, because ranks and ties depend on the order in which they arrive.
 */
using System.Net;
using System.Net.Http.Json;

namespace Orbweld.Leaderboard.Tests;

public class BoardTests
{
    [PostgresFact]
    public async Task Submissions_keep_each_installs_best_and_rank_the_board()
    {
        await using var server = await TestServer.StartAsync();
        using var ann = await TestInstall.RegisterAsync(server.Client);
        using var bob = await TestInstall.RegisterAsync(server.Client);
        using var cyr = await TestInstall.RegisterAsync(server.Client);

        // The scores arrive out of rank order, so the page read below can only be right if the
        // board sorts them. The Cyrillic name checks that names outside ASCII survive the round
        // trip.
        Assert.Equal(HttpStatusCode.OK, (await ann.SubmitAsync(BoardNames.TOTAL_SCORE, 500, "Ann")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await bob.SubmitAsync(BoardNames.TOTAL_SCORE, 900, "Bob")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await cyr.SubmitAsync(BoardNames.TOTAL_SCORE, 700, "Игрок")).StatusCode);
        // A worse game later does not lower the best one.
        var lower = await bob.SubmitAsync(BoardNames.TOTAL_SCORE, 100, "Bob");
        var accepted = await lower.Content.ReadFromJsonAsync<ScoreAccepted>();
        // The reply gives the standing best and its rank, not the value just sent: 100 was
        // submitted, 900 at rank 1 comes back.
        Assert.Equal(new ScoreAccepted(BoardNames.TOTAL_SCORE, 900, 1), accepted);

        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score");
        Assert.Equal(["Bob 900 #1", "Игрок 700 #2", "Ann 500 #3"], page!.Rows.Select(r => $"{r.Name} {r.Value} #{r.Rank}"));

        var second = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/total-score?offset=1&limit=1");
        // Rank counts from the top of the whole board, not of the page: skipping one row still
        // shows the next as #2.
        Assert.Equal(["Игрок 700 #2"], second!.Rows.Select(r => $"{r.Name} {r.Value} #{r.Rank}"));

        var annRow = await server.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/total-score/installs/{ann.Id:D}");
        Assert.Equal((3L, 500L), (annRow!.Rank, annRow.Value));

        // The other boards are apart: Ann has no endless row, and her max-level row stands alone.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Client.GetAsync($"/v1/boards/best-endless/installs/{ann.Id:D}")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await ann.SubmitAsync(BoardNames.MAX_LEVEL, 35, "Ann")).StatusCode);
        var level = await server.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/max-level/installs/{ann.Id:D}");
        Assert.Equal((1L, 35L), (level!.Rank, level.Value));
    }

    [PostgresFact]
    public async Task Equal_scores_rank_the_earlier_first()
    {
        await using var server = await TestServer.StartAsync();
        using var first = await TestInstall.RegisterAsync(server.Client);
        using var second = await TestInstall.RegisterAsync(server.Client);
        // Score and shots are equal, so only the order of arrival can separate the two.
        await first.SubmitAsync(BoardNames.BEST_ENDLESS, 300, "First", shots: 40);
        await second.SubmitAsync(BoardNames.BEST_ENDLESS, 300, "Second", shots: 40);

        var row = await server.Client.GetFromJsonAsync<BoardRow>($"/v1/boards/best-endless/installs/{second.Id:D}");
        var page = await server.Client.GetFromJsonAsync<BoardPage>("/v1/boards/best-endless");
        // A tie does not share a rank: the later install gets 2. Both the single row and the page
        // are read, since they must agree on the order.
        Assert.Equal(2, row!.Rank);
        Assert.Equal(["First", "Second"], page!.Rows.Select(r => r.Name));
    }

    /// <summary>
    /// The limits and offsets sit just outside the accepted range, at 0 and 101 and at -1 and
    /// 10001. An unknown board is not found, while a malformed install id is a bad request.
    /// </summary>
    [PostgresTheory]
    [InlineData("/v1/boards/nope", HttpStatusCode.NotFound)]
    [InlineData("/v1/boards/total-score?limit=0", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/total-score?limit=101", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/total-score?offset=-1", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/total-score?offset=10001", HttpStatusCode.BadRequest)]
    [InlineData("/v1/boards/total-score/installs/not-a-guid", HttpStatusCode.BadRequest)]
    public async Task Bad_reads_get_clear_errors(string address, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        var answer = await server.Client.GetAsync(address);
        Assert.Equal(expected, answer.StatusCode);
        // Clients can rely on one error format, so even the 404 must carry a problem+json body and
        // not an empty one.
        Assert.Equal("application/problem+json", answer.Content.Headers.ContentType?.MediaType);
    }
}
