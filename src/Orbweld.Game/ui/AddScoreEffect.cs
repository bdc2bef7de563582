using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The floating text of a gain: it pops up beside the score and drifts upwards while it
/// fades, and removes itself once it has faded out, so a long endless run does not pile them up.
/// The gains of one chain come a few frames apart; each one that follows soon after, at the
/// same combo, is added to the text, which pops again at its start, so a chain reads as one
/// growing tally instead of a stack of texts.
/// </summary>
public class AddScoreEffect : Behaviour
{
    /// <summary>How long the text shows before it is gone.</summary>
    public float LifeTime = 1.2f;

    /// <summary>A gain this soon after the text's last one joins it.</summary>
    public float JoinTime = 0.4f;

    /// <summary>The highest the text rises, in its parent's units.</summary>
    public float Ceiling = float.MaxValue;

    private float moveSpeed;
    private float age;
    private int gained;
    private int combo;
    private Vector3 start;
    private UILabel? label;

    /// <summary>What the text says: the gains it holds, with their combo.</summary>
    public string Shown { get; private set; } = string.Empty;

    public static string Text(int score, int combo) => combo < 2
        ? "+" + Decimal(score)
        : "+" + Decimal(score) + " X " + Decimal(combo);

    protected override void Awake()
    {
        Transform.LocalScale = Vector3.Zero;
        label = GetComponent<UILabel>();
    }

    public void Emit(int score, int combo)
    {
        Transform.LocalScale = Vector3.Zero;
        moveSpeed = UiLayout.ADD_SCORE_SPEED;
        start = Transform.LocalPosition;
        gained = score;
        this.combo = combo;
        Show();
        Scene.Tweens.Scale(Transform, Vector3.One, 0.25f, Ease.Spring);
    }

    /// <summary>Adds a gain to the text if it follows soon enough at the same combo; false leaves the text as it was.</summary>
    public bool TryJoin(int score, int combo)
    {
        if (!IsAlive || combo != this.combo || age > JoinTime)
            return false;
        gained += score;
        Transform.LocalPosition = start;
        Show();
        Scene.Tweens.CancelAll(Transform);
        Transform.LocalScale = new Vector3(UiLayout.ADD_SCORE_POP);
        Scene.Tweens.Scale(Transform, Vector3.One, 0.2f, Ease.Spring);
        return true;
    }

    protected override void Update()
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Y = MathF.Min(Ceiling, at.Y + moveSpeed * Time.DeltaTime) };
        age += Time.DeltaTime;
        if (label is not null)
            label.Alpha = Math.Clamp(1f - age / LifeTime, 0f, 1f);
        if (age >= LifeTime)
            Destroy();
    }

    /// <summary>The widest the text may be drawn; a longer tally is drawn smaller.</summary>
    public void FitWidth(float width)
    {
        if (label is not null)
            label.FitWidth = MathF.Max(0f, width);
    }

    public void Destroy() => Scene.Destroy(SceneObject);

    private void Show()
    {
        age = 0f;
        Shown = Text(gained, combo);
        if (label is not null)
        {
            label.Text = Shown;
            label.Alpha = 1f;
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
