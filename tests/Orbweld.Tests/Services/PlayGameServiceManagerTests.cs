/*
 * Covers sign-in, score reports, loads and the leaderboard screen of PlayGameServiceManager over
 * in-memory storage. Run starts a fresh host on the shared store and table, so calling it twice
 * plays two launches on one machine. The scripted chooser stands for the player picking a profile:
 * it can answer, cancel with null or hold its answer back. Most checks follow one path:
 * authenticate, report, load, then compare the events raised or the rows kept. Events fire within
 * the calls here, so no frames need stepping.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class PlayGameServiceManagerTests
{
    /// <summary>
    /// Store and table outlive a single Run but not a single test, since xUnit makes a new instance
    /// for each one.
    /// </summary>
    private readonly IPreferenceStore store = new InMemoryPreferenceStore();
    private readonly IScoreTable table = new InMemoryScoreTable();
    private readonly ScriptedProfileChooser chooser = new() { Answer = "Ann" };

    /// <summary>A new run of the game on the same machine: same store, same local boards.</summary>
    private (HeadlessHost Host, PlayGameServiceManager Services) Run()
    {
        var host = new HeadlessHost(seed: 1);
        host.Scene.Preferences = store;
        host.Scene.Scores = table;
        // Read after the host is built and its storage replaced; each run must use the manager it
        // gets here, not one from an earlier run.
        var services = PlayGameServiceManager.i!;
        services.ProfileChooser = chooser;
        return (host, services);
    }

    private static int Warnings(HeadlessHost host) => host.Scene.Log.Entries.Count(e => e.Text == "Ignoring repeated call to Authenticate().");

    [Fact]
    public void The_first_sign_in_asks_for_a_profile_and_the_next_run_signs_in_silently()
    {
        var (_, first) = Run();
        int signedIn = 0;
        first.SignetIn += () => signedIn++;
        first.Authenticate();
        Assert.True(first.Authenticated);
        Assert.Equal(("Ann", 1, 1), (first.PlayerName, signedIn, chooser.Asked));
        Assert.True(PlayGameServiceManager.IsSignetIn);

        var (_, second) = Run();
        // The chooser still counts one question afterwards, so the second run took the profile
        // from what the first one left in the shared storage.
        second.Authenticate();
        Assert.True(second.Authenticated);
        Assert.Equal(1, chooser.Asked);
    }

    [Fact]
    public void A_repeated_Authenticate_while_one_is_under_way_or_signed_in_only_warns()
    {
        // With Hold set, the chooser keeps the callback in Pending, which leaves the first sign-in
        // unfinished while the second call comes in.
        chooser.Hold = true;
        var (host, services) = Run();
        services.Authenticate();
        services.Authenticate();
        Assert.Equal((1, 1), (chooser.Asked, Warnings(host)));

        chooser.Pending!("Ann");
        services.Authenticate();
        // The second warning comes from calling again once signed in; the chooser was still asked
        // only once.
        Assert.Equal((1, 2), (chooser.Asked, Warnings(host)));
    }

    [Fact]
    public void A_cancelled_sign_in_changes_nothing_and_a_later_one_may_ask_again()
    {
        // A null answer means the player cancelled. It must also end the attempt, or the later
        // call would be ignored with a warning.
        chooser.Answer = null;
        var (host, services) = Run();
        int signedIn = 0;
        services.SignetIn += () => signedIn++;
        services.Authenticate();
        Assert.False(services.Authenticated);
        Assert.False(PlayGameServiceManager.IsSignetIn);
        chooser.Answer = "Ann";
        services.Authenticate();
        Assert.Equal((true, 1, 0), (services.Authenticated, signedIn, Warnings(host)));
    }

    public enum Board { MaxLevel, TotalScore, BestEndless }

    public static TheoryData<Board> Boards => new() { Board.MaxLevel, Board.TotalScore, Board.BestEndless };

    private static void ReportTo(PlayGameServiceManager services, Board board, int value)
    {
        switch (board)
        {
            case Board.MaxLevel: services.ReportLevel(value); break;
            case Board.TotalScore: services.ReportTotalScore(value); break;
            default: services.ReportBestEndlessScore(value); break;
        }
    }

    /// <summary>Reports, then loads the player's entry back, and lists the events in the order raised.</summary>
    private static List<string> ReportAndLoad(PlayGameServiceManager services, Board board, int value)
    {
        // Handlers are attached before the report, as the events are raised during the calls
        // below. They stay attached after the return, so the list goes on filling if the caller
        // triggers more events.
        var events = new List<string>();
        services.LevelReported += ok => events.Add("LevelReported " + ok);
        services.TotalScoreReported += ok => events.Add("TotalScoreReported " + ok);
        services.EndlessScoreReported += ok => events.Add("EndlessScoreReported " + ok);
        services.MaxLevelInited += v => events.Add("MaxLevelInited " + v);
        services.TotalScoreInited += v => events.Add("TotalScoreInited " + v);
        services.BestEndlessScoreInited += (entry, collection, span) => events.Add($"BestEndlessScoreInited {entry.Value} {collection} {span}");
        services.BestAllTimeScoreLoaded += (v, rank) => events.Add($"BestAllTimeScoreLoaded {v} #{rank}");
        ReportTo(services, board, value);
        switch (board)
        {
            case Board.MaxLevel: services.GetMaxLevel(); break;
            case Board.TotalScore: services.GetTotalScore(); break;
            // The endless board has two load paths with separate events, one giving the entry and
            // one giving value and rank, so both are called.
            default: services.GetBestEndlessScore(); services.LoadBestAllTime(); break;
        }
        return events;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Each_board_takes_the_report_and_gives_the_players_entry_back(Board board)
    {
        var (_, services) = Run();
        services.Authenticate();
        var events = ReportAndLoad(services, board, 35);
        // The order matters: the report's event comes before the load's. A lone entry of 35 gets
        // rank 1.
        string[] expected = board switch
        {
            Board.MaxLevel => ["LevelReported True", "MaxLevelInited 35"],
            Board.TotalScore => ["TotalScoreReported True", "TotalScoreInited 35"],
            _ => ["EndlessScoreReported True", "BestEndlessScoreInited 35 Public AllTime", "BestAllTimeScoreLoaded 35 #1"],
        };
        Assert.Equal(expected, events);
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Signed_out_a_report_is_dropped_and_a_load_with_no_row_raises_nothing(Board board)
    {
        var (_, services) = Run();
        var events = ReportAndLoad(services, board, 35);
        // A report made while signed out raises no event, not even one with false.
        Assert.Empty(events);
        // Signed in now, but still no row on any board: the handlers above still listen.
        services.Authenticate();
        // If the earlier report had been stored or queued for later, these loads would find 35 and
        // raise events.
        services.GetMaxLevel();
        services.GetTotalScore();
        services.GetBestEndlessScore();
        services.LoadBestAllTime();
        Assert.Empty(events);
    }

    [Fact]
    public void Two_profiles_on_one_machine_have_rows_of_their_own_and_ranks_among_each_other()
    {
        var (_, services) = Run();
        services.Authenticate();
        services.ReportBestEndlessScore(500);
        services.ReportLevel(12);
        services.SignOut();
        Assert.False(services.Authenticated);

        chooser.Answer = "Bob";
        services.Authenticate();
        // The profile made in the first sign-in is offered to the second player.
        Assert.Equal(["Ann"], chooser.Offered);
        services.ReportBestEndlessScore(900);
        // Lower than Bob's 900, so his best stays and the load gives 900 at rank 1.
        services.ReportBestEndlessScore(100);
        var loaded = new List<(int, int)>();
        services.BestAllTimeScoreLoaded += (v, rank) => loaded.Add((v, rank));
        int levels = 0;
        services.MaxLevelInited += _ => levels++;
        services.LoadBestAllTime();
        services.GetMaxLevel();

        Assert.Equal([(900, 1)], loaded);
        // Ann's level 12 must not show up for Bob, who has no row on that board.
        Assert.Equal(0, levels);
        // Ann keeps her 500 but drops to rank 2 behind Bob's 900.
        Assert.Equal(new ScoreRow("Ann", 500, 2), table.RowOf(LeaderboardIds.BEST_ENDLESS, "Ann"));
        Assert.Equal(["Ann", "Bob"], table.Profiles());
    }

    [Fact]
    public void The_boards_screen_opens_only_when_signed_in_and_marks_the_players_row()
    {
        var (host, services) = Run();
        var screen = host.Scene.CreateObject("Leaderboard", active: false).AddComponent<LeaderboardMenu>();
        services.LeaderboardScreen = screen;
        chooser.Answer = null;
        // Opening the boards while signed out asks for a profile first; the cancelled answer keeps
        // the screen closed.
        services.ShowLeaderboard();
        Assert.False(screen.Active);
        Assert.Equal(1, chooser.Asked);

        // Written straight to the table, as a rival's row that did not come through the signed-in
        // player.
        table.AddProfile("Zed");
        table.SubmitBest(LeaderboardIds.TOTAL_SCORE, "Zed", 800);
        chooser.Answer = "Ann";
        services.Authenticate();
        services.ReportTotalScore(300);
        services.ShowLeaderboard();

        Assert.True(screen.Active);
        Assert.Equal(["1. Zed  800", "▶ 2. Ann  300"], screen.LinesOf(LeaderboardIds.TOTAL_SCORE));
        // A board with no rows gives a single line of placeholder text, not an empty list.
        Assert.Equal([LeaderboardMenu.EMPTY_TEXT], screen.LinesOf(LeaderboardIds.MAX_LEVEL));
    }

    [Fact]
    public void The_player_below_the_top_rows_is_shown_under_them_with_the_real_rank()
    {
        var (host, services) = Run();
        // Two more rivals than the screen has rows, scoring 1000, 999 and so on down, so a score
        // of 5 ranks last.
        for (int n = 0; n < PlayGameServiceManager.SCREEN_ROWS + 2; n++)
        {
            table.AddProfile("P" + n);
            table.SubmitBest(LeaderboardIds.BEST_ENDLESS, "P" + n, 1000 - n);
        }
        services.Authenticate();
        services.ReportBestEndlessScore(5);
        var screen = host.Scene.CreateObject("Leaderboard", active: false).AddComponent<LeaderboardMenu>();
        services.LeaderboardScreen = screen;
        services.ShowLeaderboard();
        var lines = screen.LinesOf(LeaderboardIds.BEST_ENDLESS);
        Assert.Equal(PlayGameServiceManager.SCREEN_ROWS + 1, lines.Count);
        // One line more than SCREEN_ROWS, with the player last. Rank 13 is the SCREEN_ROWS + 2
        // rivals plus one, so this literal must change along with that constant.
        Assert.Equal("▶ 13. Ann  5", lines[^1]);
    }
}
