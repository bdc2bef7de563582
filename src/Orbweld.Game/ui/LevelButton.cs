using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One level of a page: a lock until the level is open, then its number and its stars. The
/// button takes no press and no keyboard focus while locked.
/// </summary>
public class LevelButton : Behaviour
{
    public const string LOCK_NAME = "Lock";
    public const string NUM_NAME = "Num";
    public const string STARS_NAME = "Stars";

    private Level? level;
#pragma warning disable IDE1006 // the scene knows the stars by this name
    private LevelButtonStars? Stars;
#pragma warning restore IDE1006

    public Level? Level => level;

    public bool Unlocked { get; set; }

    /// <summary>The level number the button was last given.</summary>
    public int Num { get; private set; }

    public void Init(int levelNum)
    {
        Num = levelNum;
        var lockObj = FindChild(Transform, LOCK_NAME);
        var num = FindChild(Transform, NUM_NAME);
        bool unlockAll = GameManager.i?.UnlockLevels ?? false;
        Unlocked = levelNum <= GameData.MaxLevel || unlockAll;
        if (GetComponent<UIButton>() is { } button)
            button.Interactable = Unlocked;
        lockObj?.SetActive(!Unlocked);
        num?.SetActive(Unlocked);
        if (!Unlocked)
            return;
        if (num?.GetComponent<UILabel>() is { } label)
            label.Text = levelNum.ToString(CultureInfo.InvariantCulture);
        var levels = Levels.i?.levels;
        if (levels is not null && levelNum >= 1 && levels.Count >= levelNum)
            level = levels[levelNum - 1];
        if (Stars is null && num is not null)
            Stars = FindChild(num.Transform, STARS_NAME)?.GetComponent<LevelButtonStars>();
        Stars?.Init(levelNum);
    }

    private static SceneObject? FindChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        }
        return null;
    }
}
