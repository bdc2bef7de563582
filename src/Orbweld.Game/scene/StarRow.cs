using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Three star places of a result card: the empty stars always show, the lit ones come over them.</summary>
public static class StarRow
{
    /// <param name="cheer">Whether each star comes with a flourish as it lights: a won level's do, a lost one's do not.</param>
    public static LevelStars Build(UiBuilder ui, Transform card, Vector2 position, Color litColor, bool cheer, StarRowLayout layout)
    {
        var row = ui.Group("Stars", card, position);
        var stars = row.AddComponent<LevelStars>();
        string[] clips = [UiClips.STAR_1, UiClips.STAR_2, UiClips.STAR_3];
        var lit = new SceneObject[3];
        var flourishes = new Flourish?[3];
        for (int k = 0; k < 3; k++)
        {
            var place = new Vector2((k - 1) * layout.Step, k == 1 ? layout.MiddleRaise : 0f);
            ui.Sprite("Empty" + (k + 1), row.Transform, place, layout.Star, UiSpriteNames.STAR_EMPTY);
            if (cheer)
                flourishes[k] = FlourishTemplate.Build(ui, row.Transform, place, new Vector2(FlourishTemplate.CARD_STAR_SIZE));
            var star = ui.Sprite("Star" + (k + 1), row.Transform, place, layout.Star, UiSpriteNames.STAR, litColor);
            ui.Sound(star.SceneObject, clips[k]);
            star.SceneObject.SetActive(false);
            lit[k] = star.SceneObject;
        }
        stars.Stars = lit;
        stars.Flourishes = flourishes;
        return stars;
    }
}
