using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The desktop's screen of the three boards: each board's top rows, the player's own row marked,
/// and the player's place below when it is not among them. Rows arrive through the game
/// services' answers, so the screen fills in as they come.
/// </summary>
public class LeaderboardMenu : Menu
{
    public const string ROW_FORMAT = "{0}. {1}  {2}";
    public const string OWN_ROW_FORMAT = "▶ {0}. {1}  {2}";
    public const string EMPTY_TEXT = "—";

    /// <summary>One label per board, in the order of <see cref="LeaderboardIds.All"/>.</summary>
    public UILabel?[] BoardTexts = new UILabel?[LeaderboardIds.All.Count];

    private readonly Dictionary<string, IReadOnlyList<string>> lines = new();

    /// <summary>The lines the screen shows for a board, the player's marked.</summary>
    public IReadOnlyList<string> LinesOf(string leaderboardId) => lines.TryGetValue(leaderboardId, out var found) ? found : [];

    public override bool Show()
    {
        if (!base.Show())
            return false;
        var services = PlayGameServiceManager.i;
        for (int index = 0; index < LeaderboardIds.All.Count; index++)
        {
            string board = LeaderboardIds.All[index];
            int slot = index;
            lines[board] = [];
            services?.LoadTop(board, scores => Fill(board, slot, scores, services.PlayerName));
        }
        return true;
    }

    protected override void OnBackPressed() => Hide();

    private void Fill(string board, int slot, LeaderboardScores scores, string player)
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
        lines[board] = shown;
        if (slot < BoardTexts.Length && BoardTexts[slot] is { } label)
            label.Text = string.Join('\n', shown);
    }

    private static string Line(string format, LeaderboardEntry row) =>
        string.Format(CultureInfo.InvariantCulture, format, row.Rank, row.PlayerName, row.Value);
}
