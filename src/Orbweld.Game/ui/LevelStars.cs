using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The row of three stars of a result screen; they light one at a time as the score counts up.</summary>
public class LevelStars : Behaviour
{
    public SceneObject[] Stars = [];

    /// <summary>The flourish of each star as it lights, where the screen cheers (a won level's).</summary>
    public Flourish?[] Flourishes = [];
    private int scoreStar1 = 100;
    private int scoreStar2 = 200;
    private int scoreStar3 = 300;

    public int StarsCount { get; set; }

    public void Show(int scoreStar1, int scoreStar2, int scoreStar3)
    {
        StarsCount = 0;
        foreach (var star in Stars)
            star.SetActive(false);
        foreach (var flourish in Flourishes)
            flourish?.Stop();
        this.scoreStar1 = scoreStar1;
        this.scoreStar2 = scoreStar2;
        this.scoreStar3 = scoreStar3;
    }

    /// <summary>The stars a score reaches, by the same rule as the in-game star bar.</summary>
    public int StarsFor(int scoreValue) => LevelResult.StarsReached(scoreValue, scoreStar1, scoreStar2, scoreStar3);

    public void UpdateState(int scoreValue)
    {
        if (StarsCount >= StarsFor(scoreValue) || StarsCount >= Stars.Length)
            return;
        var star = Stars[StarsCount];
        star.Transform.LocalScale = Vector3.Zero;
        star.SetActive(true);
        Scene.Tweens.Scale(star.Transform, Vector3.One, 0.5f, Ease.Spring);
        star.GetComponent<SoundSource>()?.Play();
        if (StarsCount < Flourishes.Length)
            Flourishes[StarsCount]?.Play();
        StarsCount++;
        GameManager.i?.Vibrate(30f);
    }
}
