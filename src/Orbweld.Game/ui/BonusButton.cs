using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One bonus of the bonus panel: it turns the ball loaded in the launcher into its bonus type
/// for its price in coins. It flies in from its start marker when the panel opens and back out
/// when it closes. The price is paid only for a conversion that happened, and tested again at
/// the click, since the coins may have changed since the panel opened.
/// </summary>
public class BonusButton : Behaviour
{
    public BallType Bonus;
    public int Cost;
#pragma warning disable IDE1006 // the scene knows these by their names
    public UILabel? costLabel;
    public float ShowDelay;
    public Transform? fromTransform;
    public Transform? toTransform;
    public SceneObject? CostObj;
    public SceneObject? ActiveIconObj;
    public SceneObject? InactiveIconObj;
    private SoundSource? soundSource;
#pragma warning restore IDE1006
    private UIButton? button;
    private Routine? moveRoutine;
    private Routine? scaleRoutine;

    protected override void OnEnable()
    {
        button ??= GetComponent<UIButton>();
        soundSource ??= GetComponent<SoundSource>();
        RefreshState();
    }

    protected virtual void RefreshState()
    {
        CostObj?.SetActive(true);
        if (costLabel is not null)
            costLabel.Text = Cost.ToString(CultureInfo.InvariantCulture);
        bool affordable = GameData.Coins >= Cost;
        if (button is not null)
            button.Interactable = affordable;
        ActiveIconObj?.SetActive(affordable);
        InactiveIconObj?.SetActive(!affordable);
        Transform.LocalScale = Vector3.Zero;
        if (fromTransform is null || toTransform is null)
            return;
        Transform.Position = fromTransform.Position;
        StartMoves(toTransform, Vector3.One);
    }

    public void Hide()
    {
        Transform.LocalScale = Vector3.One;
        if (fromTransform is null || toTransform is null)
            return;
        Transform.Position = toTransform.Position;
        StartMoves(fromTransform, Vector3.Zero);
    }

    public void OnClick()
    {
        var panel = UIManager.i?.Gameplay?.BonusPanel;
        if (button is { Interactable: false } || (panel?.Closing ?? false) || GameData.Coins < Cost)
            return;
        var gun = Balls.Gun;
        if (gun is null || gun.BallForShotType == Bonus)
            return;
        gun.SetGunBallType(Bonus);
        if (gun.BallForShotType != Bonus)
            return;
        Balls.i?.Runs.Record(RunEventKind.Bonus, value: (int)Bonus);
        GameData.Coins -= Cost;
        panel?.Hide();
        Balls.i?.Activate(0f);
    }

    /// <summary>The loaded ball's colour, for the previews; null when no ball is loaded.</summary>
    protected static Color? LoadedBallColor() =>
        Balls.Gun?.BallForShot is { } ball && ball.Alive() ? ball.RealColor : null;

    private void StartMoves(Transform target, Vector3 scale)
    {
        StopRoutine(moveRoutine);
        StopRoutine(scaleRoutine);
        if (!IsActiveAndEnabled)
            return;
        moveRoutine = StartRoutine(ApproachPosition(target));
        scaleRoutine = StartRoutine(ApproachScale(scale));
        StartRoutine(PlaySoundAfterDelay());
    }

    private IEnumerator PlaySoundAfterDelay()
    {
        yield return Wait.Seconds(ShowDelay);
        soundSource?.Play();
    }

    /// <summary>Each step closes part of the gap from where the button is, reading the target afresh.</summary>
    private IEnumerator ApproachPosition(Transform target)
    {
        yield return Wait.Seconds(ShowDelay);
        float t = 0f;
        do
        {
            Transform.Position += Math.Clamp(t, 0f, 1f) * (target.Position - Transform.Position);
            yield return null;
            t += Time.DeltaTime;
        }
        while (t <= 1f);
        yield return null;
    }

    private IEnumerator ApproachScale(Vector3 scale)
    {
        yield return Wait.Seconds(ShowDelay);
        float t = 0f;
        do
        {
            Transform.LocalScale += Math.Clamp(t, 0f, 1f) * (scale - Transform.LocalScale);
            yield return null;
            t += Time.DeltaTime;
        }
        while (t <= 1f);
        yield return null;
    }
}
