/*
 * Turns the score into a bar fill and lit stars. Init has to run first: it stores the level's
 * thresholds, resets the display through Clear and spreads the stars along the bar. UpdateScore
 * then lights stars through Light and sets the fill, with the third threshold as the full length
 * for both fill and star positions.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The in-game star bar: a vertical bar of the score against the level's third threshold, with
/// the three stars placed at their thresholds. A star lights once, at most one per score change.
/// </summary>
public class StarsProgress : Behaviour
{
    /// <summary>How far the last star sits above the top of the bar.</summary>
    public const float STAR_ABOVE_TOP = 2f;

    public UIProgressBar? ProgressBar;
    public Transform? Star1;
    public Transform? Star2;
    public Transform? Star3;
    private int starScore1;
    private int starScore2;
    private int starScore3;
    private bool score1Achieved;
    private bool score2Achieved;
    private bool score3Achieved;
    /// <summary>
    /// The third threshold kept as a float, so dividing whole scores by it keeps the fraction.
    /// </summary>
    private float maxScore;
    private float fromPosY;
    private bool inited;
    public UISprite? Star1Sprite;
    public UISprite? Star2Sprite;
    public UISprite? Star3Sprite;
    public SoundSource? Star1Sound;
    public SoundSource? Star2Sound;
    public SoundSource? Star3Sound;
    public Flourish? Star1Flourish;
    public Flourish? Star2Flourish;
    public Flourish? Star3Flourish;

    /// <summary>Stars lit so far, 0 to 3.</summary>
    public int Stars => (score1Achieved ? 1 : 0) + (score2Achieved ? 1 : 0) + (score3Achieved ? 1 : 0);

    /// <summary>
    /// Puts out the stars and empties the bar but keeps the thresholds, so scoring can go on
    /// without another Init.
    /// </summary>
    public void Clear()
    {
        foreach (var sprite in new[] { Star1Sprite, Star2Sprite, Star3Sprite })
        {
            if (sprite is null)
                continue;
            sprite.Color = Color.White;
            sprite.Alpha = 0.25f;
        }
        Star1Flourish?.Stop();
        Star2Flourish?.Stop();
        Star3Flourish?.Stop();
        score1Achieved = score2Achieved = score3Achieved = false;
        if (ProgressBar is not null)
            ProgressBar.Value = 0f;
    }

    public void Init(int starScore1, int starScore2, int starScore3)
    {
        inited = false;
        this.starScore1 = starScore1;
        this.starScore2 = starScore2;
        this.starScore3 = starScore3;
        Clear();
        maxScore = starScore3;
        float height = ProgressBar?.Background?.Size.Y ?? 0f;
        // Heights are measured from the bar's middle: for a height of 200 the bottom is -100, and
        // a star at half the top score lands at -100 + 100 + 2 = 2.
        fromPosY = -height / 2f;
        Place(Star1, starScore1, height);
        Place(Star2, starScore2, height);
        Place(Star3, starScore3, height);
        if (ProgressBar is not null)
            ProgressBar.Value = 0f;
        inited = true;
    }

    public void UpdateScore(int score)
    {
        // Before Init the thresholds are 0, and even a score of 0 would light a star.
        if (!inited)
            return;
        // With thresholds 100, 200 and 300, a jump to 250 lights the first star now and the second
        // on the next call.
        if (!score1Achieved && score >= starScore1)
            Light(ref score1Achieved, Star1Sprite, Star1Sound, Star1Flourish);
        else if (!score2Achieved && score >= starScore2)
            Light(ref score2Achieved, Star2Sprite, Star2Sound, Star2Flourish);
        else if (!score3Achieved && score >= starScore3)
            Light(ref score3Achieved, Star3Sprite, Star3Sound, Star3Flourish);
        if (ProgressBar is not null)
            ProgressBar.Value = maxScore > 0f ? Math.Clamp(score / maxScore, 0f, 1f) : 1f;
    }

    private void Place(Transform? star, int threshold, float height)
    {
        if (star is null)
            return;
        float ratio = maxScore > 0f ? threshold / maxScore : 1f;
        var p = star.LocalPosition;
        star.LocalPosition = new Vector3(p.X, fromPosY + ratio * height + STAR_ABOVE_TOP, 0f);
    }

    /// <summary>
    /// The flag comes by reference so the caller's own field is set; a missing sprite, sound or
    /// flourish still leaves the star counted.
    /// </summary>
    private static void Light(ref bool achieved, UISprite? sprite, SoundSource? sound, Flourish? flourish)
    {
        achieved = true;
        if (sprite is not null)
            sprite.Color = GameplayMenu.Yellow;
        sound?.Play();
        flourish?.Play();
    }
}
