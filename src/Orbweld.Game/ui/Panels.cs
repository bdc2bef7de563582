using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Switches among the menus on its object and below it by their objects' names.</summary>
public class Panels : Behaviour
{
#pragma warning disable IDE1006 // the scene knows the table by this name
    private readonly Dictionary<string, Menu> menusDic = new();
#pragma warning restore IDE1006

    /// <summary>Menus on inactive objects are not found; a later menu of the same name replaces an earlier one.</summary>
    protected override void Start()
    {
        menusDic.Clear();
        Collect(SceneObject);
    }

    /// <summary>Hides every menu (the busy and hidden ones refuse), then shows the named one.</summary>
    public void ShowPanel(string name, bool hidePreview)
    {
        if (!hidePreview)
            return;
        foreach (var menu in menusDic.Values)
            menu.Hide();
        if (menusDic.TryGetValue(name, out var shown))
            shown.Show();
    }

    private void Collect(SceneObject sceneObject)
    {
        var found = new List<Menu>();
        sceneObject.GetComponents(found);
        foreach (var menu in found)
            menusDic[menu.Name] = menu;
        foreach (var child in sceneObject.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
                Collect(child.SceneObject);
        }
    }
}
