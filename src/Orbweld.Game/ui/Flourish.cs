using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A short cheer around a moment of the game (a combo, a star won): a flash, rays that spread
/// and turn as they fade, and sparkles flying out. Its widgets are made once and shown only
/// while it plays, so playing it allocates nothing and an idle one draws nothing.
/// </summary>
public class Flourish : Behaviour
{
    /// <summary>Holds the widgets; active only while the flourish plays.</summary>
    public SceneObject? Parts;
    public UISprite? Flash;
    public UISprite? Rays;
    public UISprite[] Sparkles = [];

    /// <summary>Seconds from the first frame to the last.</summary>
    public float Duration = 0.8f;

    /// <summary>How far the sparkles fly, in UI units.</summary>
    public float Reach = 100f;

    /// <summary>How fast the rays turn, in degrees a second.</summary>
    public float Turn = 40f;

    /// <summary>The share of the time the flash lasts.</summary>
    public float FlashShare = 0.35f;

    /// <summary>Swells with the flash and settles back, when the widget cheered does not pop by itself.</summary>
    public Transform? Pop;

    /// <summary>How much <see cref="Pop"/> swells at the flash's height.</summary>
    public float PopSwell = 0.6f;

    private float wait;
    private float age = -1f;

    public bool Playing => age >= 0f;

    /// <summary>Starts the flourish over, after <paramref name="delay"/> seconds of game time.</summary>
    public void Play(float delay = 0f)
    {
        wait = delay;
        age = 0f;
        Parts?.SetActive(wait <= 0f);
        Pose(0f);
    }

    protected override void Update()
    {
        if (age < 0f)
            return;
        float dt = Time.DeltaTime;
        if (wait > 0f)
        {
            wait -= dt;
            if (wait > 0f)
                return;
            Parts?.SetActive(true);
        }
        age += dt;
        float t = age / Duration;
        if (t >= 1f)
        {
            Stop();
            return;
        }
        Pose(t);
    }

    /// <summary>Ends the flourish at once, as when its screen starts over.</summary>
    public void Stop()
    {
        age = -1f;
        Parts?.SetActive(false);
        if (Pop is not null)
            Pop.LocalScale = Vector3.One;
    }

    private void Pose(float t)
    {
        float left = 1f - t;
        float spread = 1f - left * left * left;
        if (Pop is not null)
            Pop.LocalScale = new Vector3(1f + PopSwell * MathF.Sin(MathF.PI * Math.Min(1f, t / FlashShare)));
        if (Flash is not null)
        {
            float f = Math.Clamp(1f - t / FlashShare, 0f, 1f);
            Flash.Alpha = f * f;
            Flash.Transform.LocalScale = new Vector3(0.5f + 0.9f * spread);
        }
        if (Rays is not null)
        {
            Rays.Alpha = MathF.Min(1f, t * 12f) * left * MathF.Sqrt(left);
            Rays.Transform.LocalScale = new Vector3(0.45f + 0.7f * spread);
            Rays.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (15f + Turn * age) * (MathF.PI / 180f));
        }
        int n = Sparkles.Length;
        for (int k = 0; k < n; k++)
        {
            var sparkle = Sparkles[k];
            float angle = MathF.Tau * (k + 0.25f) / n;
            // Every other sparkle flies shorter, so they read as a burst rather than a ring.
            float reach = Reach * spread * (k % 2 == 0 ? 1f : 0.65f);
            sparkle.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            sparkle.Transform.LocalScale = new Vector3(1.2f - 0.8f * t);
            sparkle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3f * t * (k % 2 == 0 ? 1f : -1f));
            sparkle.Alpha = MathF.Min(1f, t * 10f) * left;
        }
    }
}
