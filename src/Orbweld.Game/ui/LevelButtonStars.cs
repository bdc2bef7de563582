using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The stars a level button shows: the picture "stars0" to "stars3".</summary>
public class LevelButtonStars : Behaviour
{
    public const int MAX_STARS = 3;

    public static string SpriteOf(int stars) =>
        "stars" + Math.Clamp(stars, 0, MAX_STARS).ToString(CultureInfo.InvariantCulture);

    public void Init(int levelNum)
    {
        if (GetComponent<UISprite>() is { } sprite)
            sprite.Sprite = SpriteOf(GameData.GetLevelStars(levelNum));
    }
}
