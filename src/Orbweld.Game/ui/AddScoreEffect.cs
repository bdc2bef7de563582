using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The floating text of one gain: it pops up beside the score and drifts upwards while it
/// fades, and removes itself once it has faded out, so a long endless run does not pile them up.
/// </summary>
public class AddScoreEffect : Behaviour
{
    /// <summary>How long the text shows before it is gone.</summary>
    public float LifeTime = 1.2f;

    private float moveSpeed;
    private float age;
    private UILabel? label;

    protected override void Awake()
    {
        Transform.LocalScale = Vector3.Zero;
        label = GetComponent<UILabel>();
    }

    public void Emit(string text)
    {
        Transform.LocalScale = Vector3.Zero;
        moveSpeed = UiLayout.ADD_SCORE_SPEED;
        Transform.Position += new Vector3(UiLayout.ADD_SCORE_SHIFT, 0f, 0f);
        if (label is not null)
        {
            label.Text = text;
            label.Alpha = 1f;
        }
        age = 0f;
        Scene.Tweens.Scale(Transform, Vector3.One, 0.25f, Ease.Spring);
    }

    protected override void Update()
    {
        Transform.Position += new Vector3(0f, moveSpeed * Time.DeltaTime, 0f);
        age += Time.DeltaTime;
        if (label is not null)
            label.Alpha = Math.Clamp(1f - age / LifeTime, 0f, 1f);
        if (age >= LifeTime)
            Destroy();
    }

    public void Destroy() => Scene.Destroy(SceneObject);
}
