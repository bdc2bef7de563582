using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Three star places of a result card: the empty stars always show, the lit ones come over them.</summary>
public static class StarRow
{
    private const float SPACING = 110f;
    private const float MIDDLE_RAISE = 18f;
    private static readonly Vector2 starSize = new(84f, 84f);

    public static LevelStars Build(UiBuilder ui, Transform card, Vector2 position, Color litColor)
    {
        var row = ui.Group("Stars", card, position);
        var stars = row.AddComponent<LevelStars>();
        string[] clips = [UiClips.STAR_1, UiClips.STAR_2, UiClips.STAR_3];
        var lit = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            var place = new Vector2((k - 1) * SPACING, k == 1 ? MIDDLE_RAISE : 0f);
            ui.Sprite("Empty" + (k + 1), row.Transform, place, starSize, UiSpriteNames.STAR_EMPTY);
            var star = ui.Sprite("Star" + (k + 1), row.Transform, place, starSize, UiSpriteNames.STAR, litColor);
            ui.Sound(star.SceneObject, clips[k]);
            star.SceneObject.SetActive(false);
            lit[k] = star.SceneObject;
        }
        stars.Stars = lit;
        return stars;
    }
}
