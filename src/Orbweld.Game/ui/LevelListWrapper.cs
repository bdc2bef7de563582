using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level list's row of pages: the toolkit's recycling list, unchanged.</summary>
public class LevelListWrapper : UIPagedList
{
    protected override void UpdateItem(Transform page, int index) => base.UpdateItem(page, index);
}
