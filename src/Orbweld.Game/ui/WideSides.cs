using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// In a window wider than the portrait screen, a card on each side of the field while a game
/// is on (in play, and shaded under the pause panel and the result screens): the level, its
/// pack, the stars' scores (lit as they are reached) and the best score on the left; the score,
/// the shots left and the balls to come on the right. Readable from the side of the eye while
/// aiming, where the screen's own display is small. Nothing here takes a press, and the
/// screen's size, positions and input are those of any window.
/// </summary>
public class WideSides : Behaviour
{
    /// <summary>Room (in UI units) a side must have for its card, which is this wide plus a margin either side.</summary>
    public const float CARD_WIDTH = 300f;
    public const float MARGIN = 20f;

    /// <summary>A roomy side shows its card larger, up to this much.</summary>
    public const float MAX_SCALE = 1.4f;

    /// <summary>Under the pause panel and the result screens the board is shaded, and the cards with it.</summary>
    public const float SHADED = 0.5f;

    public SceneObject? Left;
    public SceneObject? Right;
    public TextLocalizer? LevelTitle;
    public TextLocalizer? EndlessTitle;
    public UILabel? PackLine;
    public UILabel? BestValue;
    public UILabel? ScoreValue;
    public UILabel? ShotsValue;
    public SceneObject? ShotsGroup;
    public SceneObject? StarsGroup;
    public SceneObject? RowGroup;
    public UILabel? RowValue;
    public readonly List<UISprite[]> StarRows = new();
    public readonly List<UILabel> StarScores = new();
    public readonly List<UISprite> NextBalls = new();
    public SceneObject? NextCaption;

    private int shownLevel = -1;
    private SystemLanguage shownIn;
    private int shownScore = -1;
    private int shownShots = -1;
    private int shownRowIn = -1;
    private int shownBest = -1;
    private readonly int[] shownThresholds = new int[3];
    private readonly List<UISprite> sprites = new();
    private readonly List<UILabel> labels = new();
    private float shownFade = -1f;
    private float fade = 1f;

    /// <summary>The room beside the screen in UI units, on each side.</summary>
    public float Room => Scene.Screen.SideRoom * UiLayout.WIDTH / Math.Max(1, Scene.Screen.Width);

    public bool Showing => Left is { ActiveSelf: true };

    protected override void LateUpdate()
    {
        float room = Room;
        bool show = room >= CARD_WIDTH + 2f * MARGIN && Balls.i is not null && InGame(UIManager.i);
        Left?.SetActive(show);
        Right?.SetActive(show);
        if (!show)
            return;
        if (sprites.Count == 0)
        {
            Collect(Left!.Transform);
            Collect(Right!.Transform);
        }
        fade = Fade();
        float scale = Math.Clamp((room - 2f * MARGIN) / CARD_WIDTH, 1f, MAX_SCALE);
        float x = UiLayout.WIDTH / 2f + room / 2f;
        Place(Left!, -x, scale);
        Place(Right!, x, scale);
        ShowLevel();
        ShowScore(Balls.Score);
        ShowShots();
        ShowNextBalls();
        if (fade == shownFade)
            return;
        shownFade = fade;
        foreach (var sprite in sprites)
            sprite.Alpha = fade;
        foreach (var label in labels)
            label.Alpha = fade;
    }

    /// <summary>In play, and on the screens over it and after it, until the player leaves for the menus.</summary>
    private static bool InGame(UIManager? ui) =>
        ui is not null && (ui.Gameplay?.Active == true || OverPlay(ui));

    private static bool OverPlay(UIManager ui) =>
        ui.Pause?.Active == true || ui.LevelCompleted?.Active == true || ui.LevelFailed?.Active == true || ui.NoMoreBalls?.Active == true;

    /// <summary>The cards go dark with the screen changes' black and are shaded with the board.</summary>
    private static float Fade()
    {
        var ui = UIManager.i;
        if (ui is null)
            return 1f;
        float k = ui.Black is { } black && black.SceneObject.ActiveSelf ? 1f - black.Alpha : 1f;
        if (OverPlay(ui))
            k *= SHADED;
        return k;
    }

    private void Collect(Transform t)
    {
        if (t.SceneObject.GetComponent<UISprite>() is { } sprite && !NextBalls.Contains(sprite))
            sprites.Add(sprite);
        if (t.SceneObject.GetComponent<UILabel>() is { } label)
            labels.Add(label);
        foreach (var child in t.Children)
            Collect(child);
    }

    private static void Place(SceneObject side, float x, float scale)
    {
        side.Transform.LocalPosition = side.Transform.LocalPosition with { X = x };
        side.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }

    private void ShowLevel()
    {
        var level = Balls.i?.CurrLevelProfile;
        bool endless = Balls.EndlessMode;
        int num = endless ? 0 : level?.Num ?? 0;
        var language = GameData.Language;
        int best = endless ? GameData.BestScore : GameData.GetLevelBestScore(num);
        if (best != shownBest)
        {
            shownBest = best;
            BestValue!.Text = best.ToString("N0", CultureInfo.InvariantCulture);
        }
        if (num == shownLevel && language == shownIn)
            return;
        shownLevel = num;
        shownIn = language;
        LevelTitle!.SceneObject.SetActive(!endless);
        EndlessTitle!.SceneObject.SetActive(endless);
        StarsGroup!.SetActive(!endless && level is not null);
        if (!endless)
            LevelTitle.SetText(num);
        // A pack has a name only in the campaign; a level file of its own is no pack.
        bool campaign = !endless && Levels.i?.levels.Count == Campaign.LEVELS;
        PackLine!.SceneObject.SetActive(campaign);
        if (campaign)
            PackLine.Text = LevelListTexts.PackTitleOf(Campaign.PackOf(num) - 1, language);
        if (level is null)
            return;
        shownThresholds[0] = level.FirstStarScore;
        shownThresholds[1] = level.SecondStarScore;
        shownThresholds[2] = level.ThirdStarScore;
        for (int i = 0; i < StarScores.Count && i < shownThresholds.Length; i++)
            StarScores[i].Text = shownThresholds[i].ToString("N0", CultureInfo.InvariantCulture);
        shownScore = -1;
    }

    private void ShowScore(int score)
    {
        if (score == shownScore)
            return;
        shownScore = score;
        ScoreValue!.Text = score.ToString("N0", CultureInfo.InvariantCulture);
        for (int i = 0; i < StarRows.Count && i < shownThresholds.Length; i++)
        {
            string picture = score >= shownThresholds[i] && shownThresholds[i] > 0 ? UiSpriteNames.STAR : UiSpriteNames.STAR_EMPTY;
            foreach (var star in StarRows[i])
                star.Sprite = picture;
        }
    }

    private void ShowShots()
    {
        var gun = Balls.Gun;
        bool limited = gun is not null && !Balls.EndlessMode;
        ShotsGroup!.SetActive(limited);
        RowGroup!.SetActive(gun is not null && Balls.EndlessMode);
        // The endless field moves down a row once the launcher's batch is shot.
        int rowIn = gun is null ? 0 : gun.WaitingBalls.Count + (gun.BallForShot.Alive() ? 1 : 0);
        if (Balls.EndlessMode && rowIn != shownRowIn)
        {
            shownRowIn = rowIn;
            RowValue!.Text = rowIn.ToString(CultureInfo.InvariantCulture);
        }
        int shots = gun?.Moves ?? 0;
        if (!limited || shots == shownShots)
            return;
        shownShots = shots;
        ShotsValue!.Text = shots.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The ready ball and those waiting behind it, as the launcher draws them.</summary>
    private void ShowNextBalls()
    {
        var gun = Balls.Gun;
        for (int i = 0; i < NextBalls.Count; i++)
        {
            // The launcher loads its waiting balls from the end of the row.
            var ball = gun is null ? null : i == 0 ? gun.BallForShot : i <= gun.WaitingBalls.Count ? gun.WaitingBalls[^i] : null;
            var look = ball.Alive() ? ball!.GetComponent<SpriteRenderer>() : null;
            var slot = NextBalls[i];
            slot.SceneObject.SetActive(look?.Sprite is not null);
            if (look?.Sprite is null)
                continue;
            slot.Sprite = look.Sprite;
            slot.Color = look.Color.WithAlpha(look.Color.A * fade);
        }
        // With no ball left to come, no heading over an empty row.
        NextCaption?.SetActive(NextBalls.Count > 0 && NextBalls[0].SceneObject.ActiveSelf);
    }
}
