using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The desktop's screen of the three boards, one at a time: the board's top rows, the player's
/// own row marked, and the player's place below when it is not among them. Rows arrive through
/// the game services' answers, so the screen fills in as they come.
/// </summary>
public class LeaderboardMenu : Menu
{
    public const string ROW_FORMAT = "{0}. {1}  {2}";
    public const string OWN_ROW_FORMAT = "▶ {0}. {1}  {2}";
    public const string EMPTY_TEXT = "—";

    /// <summary>One title per board, in the order of <see cref="LeaderboardIds.All"/>; the one on show is active.</summary>
    public SceneObject?[] BoardTitles = new SceneObject?[LeaderboardIds.All.Count];
    public UILabel? RowsText;

    private readonly Dictionary<string, IReadOnlyList<string>> lines = new();
    private int board;

    /// <summary>The board on show, an index into <see cref="LeaderboardIds.All"/>.</summary>
    public int Board => board;

    /// <summary>The lines the screen shows for a board, the player's marked.</summary>
    public IReadOnlyList<string> LinesOf(string leaderboardId) => lines.TryGetValue(leaderboardId, out var found) ? found : [];

    public override bool Show()
    {
        if (!base.Show())
            return false;
        var services = PlayGameServiceManager.i;
        foreach (string id in LeaderboardIds.All)
        {
            string which = id;
            lines[which] = [];
            services?.LoadTop(which, scores => Fill(which, scores, services.PlayerName));
        }
        ShowBoard(0);
        return true;
    }

    public void OnNextPressed() => ShowBoard((board + 1) % LeaderboardIds.All.Count);

    protected override void OnBackPressed() => Hide();

    private void ShowBoard(int index)
    {
        board = index;
        for (int i = 0; i < BoardTitles.Length; i++)
            BoardTitles[i]?.SetActive(i == index);
        if (RowsText is { } label)
            label.Text = string.Join('\n', LinesOf(LeaderboardIds.All[index]));
    }

    private void Fill(string leaderboardId, LeaderboardScores scores, string player)
    {
        var shown = new List<string>();
        bool ownShown = false;
        foreach (var row in scores.Rows)
        {
            bool own = scores.PlayerEntry is { } mine && row.Rank == mine.Rank && row.PlayerName == player;
            ownShown |= own;
            shown.Add(Line(own ? OWN_ROW_FORMAT : ROW_FORMAT, row));
        }
        if (!ownShown && scores.PlayerEntry is { } entry)
            shown.Add(Line(OWN_ROW_FORMAT, entry));
        if (shown.Count == 0)
            shown.Add(EMPTY_TEXT);
        lines[leaderboardId] = shown;
        if (LeaderboardIds.All[board] == leaderboardId)
            ShowBoard(board);
    }

    private static string Line(string format, LeaderboardEntry row) =>
        string.Format(CultureInfo.InvariantCulture, format, row.Rank, row.PlayerName, row.Value);
}
