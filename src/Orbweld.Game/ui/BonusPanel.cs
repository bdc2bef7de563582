using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The bonuses bought with coins during play; open only while the board waits.</summary>
public class BonusPanel : Menu
{
    public List<BonusButton> Buttons = new();
    public SceneObject? CoinsObj;

    /// <summary>Whether the panel is closing: its buttons then take no more clicks.</summary>
    public bool Closing => InProcess && closing;

    private bool closing;

    public override bool Show()
    {
        if (!base.Show())
            return false;
        closing = false;
        if (CoinsObj is not null)
        {
            CoinsObj.Transform.LocalScale = Vector3.Zero;
            Scene.Tweens.Scale(CoinsObj.Transform, Vector3.One, 0.5f, Ease.Spring);
        }
        return true;
    }

    public override bool Hide()
    {
        bool accepted = base.Hide();
        if (!accepted)
            return false;
        closing = true;
        if (CoinsObj is not null)
        {
            CoinsObj.Transform.LocalScale = Vector3.One;
            Scene.Tweens.Scale(CoinsObj.Transform, Vector3.Zero, 0.5f);
        }
        foreach (var button in Buttons)
            button.Hide();
        return true;
    }
}
