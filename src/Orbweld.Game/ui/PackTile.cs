using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One pack in the pack chooser: its number, and the stars earned in it out of all it offers,
/// or a lock while none of its levels is open. A locked pack can still be looked at.
/// </summary>
public class PackTile : Behaviour
{
    public int Pack;
    public UILabel? Number;
    public UILabel? StarCount;
    public UISprite? Star;
    public UISprite? Lock;
    public UISprite? Picture;

    public static readonly Color Current = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>A locked pack's tile is dimmed, as a locked level is, though it still takes a press.</summary>
    private static readonly Color locked = new(0.55f, 0.6f, 0.55f, 1f);

    public bool Unlocked { get; private set; }

    /// <summary>Reads the pack's progress fresh from the store; the pack in view is marked.</summary>
    public void Refresh(bool current)
    {
        int first = Pack * GameData.PACK_LEVELS + 1;
        Unlocked = first <= GameData.MaxLevel || (GameManager.i?.UnlockLevels ?? false);
        int stars = 0;
        for (int level = first; level < first + GameData.PACK_LEVELS; level++)
            stars += GameData.GetLevelStars(level);
        if (Number is not null)
        {
            Number.Text = (Pack + 1).ToString(CultureInfo.InvariantCulture);
            Number.Color = current ? Current : Color.White;
        }
        if (StarCount is not null)
        {
            StarCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stars, GameData.PACK_LEVELS * LevelButtonStars.MAX_STARS);
            StarCount.SceneObject.SetActive(Unlocked);
        }
        Star?.SceneObject.SetActive(Unlocked);
        if (Picture is not null)
            Picture.Color = Unlocked ? Color.White : locked;
        Lock?.SceneObject.SetActive(!Unlocked);
    }
}
