/*
 * Writes the coin total each time the label is enabled, then follows the change event from Start
 * on, rewriting the number and pulsing the scale.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coin count shown apart from the in-game display's own; it shakes when the count changes.</summary>
public class CoinsCountLabel : Behaviour
{
    public UILabel? CountText;

    protected override void OnEnable()
    {
        if (CountText is not null)
            CountText.Text = GameData.Coins.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        GameData.i!.CoinsCountChanged += GameData_CoinsCountChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_CoinsCountChanged(int oldValue, int newValue)
#pragma warning restore IDE1006
    {
        // The event can still call this handler after the label is destroyed.
        if (!IsAlive)
            return;
        if (CountText is not null)
            CountText.Text = newValue.ToString(CultureInfo.InvariantCulture);
        // A hidden label still takes the new number, but does not shake.
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(ShakeRoutine());
    }

    private IEnumerator ShakeRoutine()
    {
        // Ends an earlier shake's running tween, so two never drive the scale together.
        Scene.Tweens.CancelAll(Transform);
        Scene.Tweens.Scale(Transform, new Vector3(1.5f, 1.5f, 1.5f), 0.5f, Ease.Spring);
        // Outlasts the 0.5 s growth by 0.2 s, so the shrink starts after it ends.
        yield return Wait.Seconds(0.7f);
        Scene.Tweens.Scale(Transform, Vector3.One, 0.3f);
    }
}
