using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// "Check it": the bots play the level as painted on threads of their own while this card shows
/// how far they are, and the editor's frames go on. Once every game is in it shows whether the
/// level can be cleared, each bot's pass rate and median shots, and the star scores the
/// campaign's rule sets from the scores; the player keeps those, changes them, or keeps the
/// level's own. Cancelling, closing the card, leaving the editor or quitting stops every game.
/// </summary>
public class EditorProofCard : Menu
{
    /// <summary>Each press of a star's minus or plus moves it by this many points.</summary>
    public const int STAR_STEP = 50;

    public const int MAX_STAR = 999_990;

    /// <summary>How long quitting waits for the games to stop; each stops before its next frame.</summary>
    private static readonly TimeSpan stopWait = TimeSpan.FromSeconds(2);

    /// <summary>Games each bot plays, with the seeds 1 and up.</summary>
    public int Seeds = 5;

    /// <summary>Games played at once: every core but one, which the game's own frames keep.</summary>
    public int Jobs = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    public EditorMenu? Editor;
    public TextLocalizer? StatusText;
    public UIProgressBar? Bar;
    public TextLocalizer? ClearedText;
    public UILabel? StrongCleared;
    public UILabel? StrongShots;
    public UILabel? HumanCleared;
    public UILabel? HumanShots;
    public TextLocalizer? StarsNote;
    public UILabel[] StarValues = [];
    public UIButton? CancelButton;
    public UIButton? AgainButton;

    private LevelProof? proof;
    private readonly int[] stars = new int[3];

    /// <summary>Set once the player moves a star: the rule's scores, when they come, leave the player's alone.</summary>
    private bool starsMoved;
    private bool failureLogged;

    public LevelProof? Proof => proof;

    /// <summary>What the games showed, once they are all in.</summary>
    public ProofSummary? Summary { get; private set; }

    /// <summary>The star scores the card holds now, which keeping writes into the level.</summary>
    public IReadOnlyList<int> Stars => stars;

    /// <summary>Opens over the editor with the level's own star scores and starts the bots on it.</summary>
    public void Open(EditorMenu editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        Editor = editor;
        var level = editor.Editor.Current.Level;
        (stars[0], stars[1], stars[2]) = (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        starsMoved = false;
        Begin();
        Show();
    }

    public void OnCancelPressed()
    {
        proof?.Cancel();
        Draw();
    }

    public void OnAgainPressed()
    {
        if (proof is { Running: true })
            return;
        Begin();
    }

    /// <summary>Moves one star by <paramref name="steps"/> of <see cref="STAR_STEP"/>; the others follow so that none asks less than the one before.</summary>
    public void OnStarPressed(int star, int steps)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(star);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(star, 2);
        stars[star] = Math.Clamp(stars[star] + steps * STAR_STEP, 0, MAX_STAR);
        for (int k = star + 1; k < stars.Length; k++)
            stars[k] = Math.Max(stars[k], stars[star]);
        for (int k = star - 1; k >= 0; k--)
            stars[k] = Math.Min(stars[k], stars[star]);
        starsMoved = true;
        Draw();
    }

    /// <summary>Writes the card's star scores into the level, one step of the editor's history.</summary>
    public void OnKeepPressed()
    {
        if (Editor is null || InProcess)
            return;
        Editor.Editor.SetStars(stars[0], stars[1], stars[2]);
        Editor.Refresh();
        Toast.Of(Scene).Show(EditorToastTexts.StarsSet, StarLine(stars[0], stars[1], stars[2]));
        Hide();
    }

    public override bool Hide()
    {
        // Whether it closes or not, the games stop: nothing is played for a card that is going.
        Stop();
        return base.Hide();
    }

    /// <summary>Stops the games under way; they end before their next frame, on their own threads.</summary>
    public void Stop()
    {
        proof?.Cancel();
    }

    /// <summary>The three scores as the line under the level's name and the toast show them.</summary>
    public static string StarLine(int first, int second, int third) => string.Create(CultureInfo.InvariantCulture, $"{first} · {second} · {third}");

    protected override void Update()
    {
        if (proof is { Complete: true } && Summary is null)
        {
            Summary = ProofSummary.Of(proof.Runs);
            if (Summary.Errors > 0)
                Scene.Log.Warning($"The level's check: the games caught {Summary.Errors} errors");
            if (!starsMoved && Summary.Stars is var (first, second, third))
                (stars[0], stars[1], stars[2]) = (first, second, third);
        }
        if (proof?.Failure is string failure && !failureLogged)
        {
            failureLogged = true;
            Scene.Log.Warning($"The level's check stopped: {failure}");
        }
        Draw();
    }

    protected override void OnBackPressed() => Hide();

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        // The game is going: its workers must not outlive it.
        Stop();
        proof?.Wait(stopWait);
    }

    private void Begin()
    {
        proof?.Cancel();
        Summary = null;
        proof = null;
        failureLogged = false;
        if (Editor is null)
            return;
        if (LevelProver.Of(Scene) is not { } play)
        {
            Scene.Log.Warning("The level cannot be checked: this game has no bots to play it");
            Draw();
            return;
        }
        proof = new LevelProof(Editor.Editor.Current.Level, play, Seeds, Jobs);
        proof.Start();
        Draw();
    }

    private void Draw()
    {
        int done = proof?.Done ?? 0;
        int total = proof?.Total ?? 0;
        bool running = proof is { Running: true } && !proof.Cancelled;
        var status = proof switch
        {
            null => EditorProofTexts.NoBots,
            { Failure: not null } => EditorProofTexts.Failed,
            { Complete: true } => EditorProofTexts.Played,
            { Cancelled: true } => EditorProofTexts.Stopped,
            _ => EditorProofTexts.Playing,
        };
        if (StatusText is not null)
        {
            if (StatusText.Text != status)
                EditorMenu.SetText(StatusText, status);
            string games = string.Create(CultureInfo.InvariantCulture, $"{done}/{total}");
            if (StatusText.LabelText != status.For(GameData.Language).Replace("{0}", games, StringComparison.Ordinal))
                StatusText.SetText(games);
        }
        if (Bar is not null)
            Bar.Value = total == 0 ? 0f : (float)done / total;
        CancelButton?.SceneObject.SetActive(running);
        AgainButton?.SceneObject.SetActive(!running && proof is not null);

        // The table stands while the games run, its cells waiting: a partial pass rate would mislead.
        var summary = Summary;
        ClearedText?.SceneObject.SetActive(summary is not null);
        if (summary is not null)
        {
            var cleared = summary.Cleared ? EditorProofTexts.Cleared : EditorProofTexts.NotCleared;
            if (ClearedText is not null && ClearedText.Text != cleared)
                EditorMenu.SetText(ClearedText, cleared);
            if (ClearedText?.Label is { } label)
                label.Color = summary.Cleared ? GameplayMenu.Yellow : UiLayout.Warning;
        }
        Tally(summary?.Strong, StrongCleared, StrongShots);
        Tally(summary?.Human, HumanCleared, HumanShots);
        var note = summary is null ? EditorProofTexts.StarsComing : summary.Stars is null ? EditorProofTexts.StarsOwn : EditorProofTexts.StarsSuggested;
        if (StarsNote is not null && StarsNote.Text != note)
            EditorMenu.SetText(StarsNote, note);
        for (int k = 0; k < StarValues.Length && k < stars.Length; k++)
            StarValues[k].Text = stars[k].ToString(CultureInfo.InvariantCulture);
    }

    private static void Tally(BotTally? tally, UILabel? cleared, UILabel? shots)
    {
        if (cleared is not null)
            cleared.Text = tally is null ? "…" : string.Create(CultureInfo.InvariantCulture, $"{tally.Wins}/{tally.Games} · {tally.PassPercent} %");
        if (shots is not null)
            shots.Text = tally is null ? "…" : tally.MedianShots is double median ? median.ToString("0.#", CultureInfo.InvariantCulture) : "–";
    }
}
