using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Every clip the game names, synthesized by our own code: nothing is loaded from files. The
/// launcher's and the effects' clips come by the game's own names; the rest are the names the
/// panels and the bomb's fuse use.
/// </summary>
public static class ClipBook
{
    public static IReadOnlyDictionary<string, Func<Synth>> All { get; } = new Dictionary<string, Func<Synth>>(StringComparer.Ordinal)
    {
        [LauncherSettings.SHOT_CLIP] = () => new Synth(0.25f).Noise(0f, 0.2f, 3000f, 400f, 0.6f).Tone(0f, 0.18f, 520f, 260f, 0.5f),
        [LauncherSettings.SWIPE_CLIP] = () => new Synth(0.2f).Noise(0f, 0.18f, 600f, 4000f, 0.8f, 0.05f),
        [LauncherSettings.CHARGE_CLIP] = () => new Synth(0.15f).Tone(0f, 0.12f, 300f, 600f, 0.6f, 0.01f, 0.3f),
        [LauncherSettings.SET_BALL_TYPE_CLIP] = () => new Synth(0.45f).Tone(0f, 0.15f, 660f, 660f, 0.5f).Tone(0.12f, 0.3f, 990f, 990f, 0.5f, 0.005f, 0.2f),
        [EffectClips.BALL_BURST] = () => new Synth(0.3f).Noise(0f, 0.25f, 5000f, 800f, 0.6f).Tone(0f, 0.2f, 700f, 1400f, 0.35f),
        [EffectClips.BALL_KNOCK] = () => new Synth(0.1f).Tone(0f, 0.08f, 1200f, 900f, 0.4f).Noise(0f, 0.03f, 6000f, 2000f, 0.2f),
        [EffectClips.BALL_JOIN] = () => new Synth(0.15f).Tone(0f, 0.12f, 880f, 700f, 0.5f, 0.002f, 0.4f),
        [EffectClips.WALL_KNOCK] = () => new Synth(0.12f).Tone(0f, 0.1f, 180f, 120f, 0.7f).Noise(0f, 0.05f, 2000f, 500f, 0.3f),
        [EffectClips.ANCHOR_BREAK] = () => new Synth(0.5f).Tone(0f, 0.4f, 320f, 300f, 0.6f, 0.001f, 0.7f).Noise(0f, 0.2f, 4000f, 600f, 0.5f),
        [EffectClips.ANCHOR_RELEASE] = () => new Synth(0.4f).Tone(0f, 0.35f, 600f, 200f, 0.6f, 0.01f, 0.3f),
        [EffectClips.BOMB_BLAST] = () => new Synth(1.2f).Noise(0f, 1.1f, 1800f, 80f, 1f).Tone(0f, 0.6f, 90f, 40f, 0.8f),
        [EffectClips.BOMB_CRASH] = () => new Synth(0.6f).Noise(0f, 0.55f, 4000f, 500f, 0.9f).Tone(0f, 0.3f, 1200f, 700f, 0.3f, 0.001f, 0.6f),
        [EffectClips.BRUSH_SPLASH] = () => new Synth(0.4f).Noise(0f, 0.35f, 1200f, 2500f, 0.5f, 0.05f).Tone(0.05f, 0.3f, 500f, 800f, 0.3f),
        [EffectClips.PAINT_STROKE] = () => new Synth(0.35f).Noise(0f, 0.3f, 2500f, 900f, 0.6f, 0.08f),
        [EffectClips.POP_1] = () => new Synth(0.12f).Tone(0f, 0.08f, 500f, 1500f, 0.7f),
        [EffectClips.POP_2] = () => new Synth(0.12f).Tone(0f, 0.08f, 600f, 1800f, 0.7f),
        [EffectClips.POP_3] = () => new Synth(0.12f).Tone(0f, 0.08f, 420f, 1300f, 0.7f),
        [EffectClips.CHAMELEON_BURST] = () => new Synth(0.35f).Noise(0f, 0.25f, 5000f, 800f, 0.4f).Tone(0f, 0.3f, 660f, 1320f, 0.3f).Tone(0f, 0.3f, 830f, 1660f, 0.25f),
        [EffectClips.FREEZE_BURST] = () => new Synth(0.7f).Noise(0f, 0.6f, 8000f, 3000f, 0.4f, 0.05f).Tone(0f, 0.6f, 1800f, 2400f, 0.25f, 0.02f, 0.5f),
        [EffectClips.FREEZE_CREEP] = () => new Synth(0.6f).Noise(0f, 0.55f, 6000f, 9000f, 0.35f, 0.2f),
        [EffectClips.ICE_SHATTER] = () => new Synth(0.5f).Noise(0f, 0.45f, 9000f, 2500f, 0.9f).Tone(0f, 0.3f, 3000f, 2600f, 0.25f, 0.001f, 0.5f),
        [EffectClips.CRASH] = () => new Synth(0.5f).Noise(0f, 0.45f, 7000f, 1200f, 0.9f).Tone(0f, 0.2f, 2400f, 1800f, 0.2f, 0.001f, 0.6f),
        [EffectClips.PIECES_SCATTER] = () => new Synth(0.4f).Noise(0f, 0.38f, 5000f, 3000f, 0.7f, 0.005f, 0.1f),
        [EffectClips.EXPLOSION] = () => new Synth(1.2f).Noise(0f, 1.1f, 1500f, 60f, 1f).Tone(0f, 0.7f, 70f, 35f, 0.9f),
        [EffectClips.HAMMER_BREAK] = () => new Synth(0.5f).Tone(0f, 0.4f, 140f, 70f, 0.9f).Noise(0f, 0.15f, 3000f, 300f, 0.7f),
        [EffectClips.HAMMER_HIT] = () => new Synth(0.25f).Tone(0f, 0.2f, 240f, 160f, 0.8f, 0.001f, 0.5f).Noise(0f, 0.06f, 4000f, 800f, 0.5f),
        [EffectClips.LIGHTNING_CRACKLE] = () => new Synth(0.8f).Noise(0f, 0.7f, 9000f, 1500f, 0.9f, 0.001f, 0.3f).Tone(0f, 0.4f, 60f, 45f, 0.5f),
        [EffectClips.ROCKET_LAUNCH] = () => new Synth(1f).Noise(0f, 1f, 700f, 2500f, 0.7f, 0.1f),
        [EffectClips.RUST_CRUMBLE] = () => new Synth(0.5f).Noise(0f, 0.45f, 900f, 300f, 0.8f, 0.01f, 0.15f),
        [EffectClips.NITROGEN_HISS] = () => new Synth(0.9f).Noise(0f, 0.85f, 10000f, 5000f, 0.6f, 0.05f),
        [EffectClips.COIN] = () => new Synth(0.35f).Tone(0f, 0.1f, 1320f, 1320f, 0.45f).Tone(0.07f, 0.25f, 1760f, 1760f, 0.45f),
        [EffectClips.COIN_WALL] = () => new Synth(0.1f).Tone(0f, 0.08f, 2200f, 2000f, 0.4f, 0.001f, 0.5f),
        [EffectClips.COIN_ADDED] = () => new Synth(0.5f).Tone(0f, 0.15f, 1046f, 1046f, 0.4f).Tone(0.1f, 0.15f, 1318f, 1318f, 0.4f).Tone(0.2f, 0.3f, 1568f, 1568f, 0.4f),
        [EffectClips.BONUS] = () => new Synth(0.6f).Tone(0f, 0.2f, 523f, 523f, 0.4f).Tone(0.12f, 0.2f, 659f, 659f, 0.4f).Tone(0.24f, 0.35f, 784f, 784f, 0.4f),
        [EffectClips.DISTANCE_JOIN] = () => new Synth(0.3f).Tone(0f, 0.25f, 1500f, 1100f, 0.4f, 0.005f, 0.6f).Noise(0f, 0.2f, 8000f, 4000f, 0.2f, 0.001f, 0.2f),
        ["bomb-fuse"] = () => new Synth(1.5f).Noise(0f, 1.5f, 6000f, 6000f, 0.6f, 0.05f, 0.08f),
        ["combo"] = () => new Synth(0.4f).Tone(0f, 0.35f, 440f, 880f, 0.6f, 0.01f, 0.3f),
        ["star-1"] = () => new Synth(0.6f).Tone(0f, 0.55f, 784f, 784f, 0.5f, 0.005f, 0.3f),
        ["star-2"] = () => new Synth(0.6f).Tone(0f, 0.55f, 988f, 988f, 0.5f, 0.005f, 0.3f),
        ["star-3"] = () => new Synth(0.6f).Tone(0f, 0.55f, 1175f, 1175f, 0.5f, 0.005f, 0.3f),
        ["panel-show"] = () => new Synth(0.3f).Noise(0f, 0.25f, 500f, 3000f, 0.5f, 0.08f),
        ["panel-hide"] = () => new Synth(0.3f).Noise(0f, 0.25f, 3000f, 500f, 0.5f, 0.02f),
        ["button"] = () => new Synth(0.08f).Tone(0f, 0.06f, 1000f, 800f, 0.5f),
        ["level-completed"] = () => new Synth(1.2f).Tone(0f, 0.3f, 523f, 523f, 0.4f, 0.005f, 0.2f).Tone(0.2f, 0.3f, 659f, 659f, 0.4f, 0.005f, 0.2f).Tone(0.4f, 0.8f, 1046f, 1046f, 0.45f, 0.005f, 0.2f),
        ["level-failed"] = () => new Synth(1.2f).Tone(0f, 0.4f, 392f, 392f, 0.4f).Tone(0.3f, 0.4f, 330f, 330f, 0.4f).Tone(0.6f, 0.6f, 262f, 200f, 0.45f),
    };
}
