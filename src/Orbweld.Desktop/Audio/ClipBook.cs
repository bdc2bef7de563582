using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>Every clip the game names, synthesized by our own code: nothing is loaded from files.</summary>
public static class ClipBook
{
    public static IReadOnlyDictionary<string, Func<Synth>> All { get; } = new Dictionary<string, Func<Synth>>(StringComparer.Ordinal)
    {
        [ClipNames.SHOT] = () => new Synth(0.25f).Noise(0f, 0.2f, 3000f, 400f, 0.6f).Tone(0f, 0.18f, 520f, 260f, 0.5f),
        [ClipNames.SWIPE] = () => new Synth(0.2f).Noise(0f, 0.18f, 600f, 4000f, 0.8f, 0.05f),
        [ClipNames.CHARGE] = () => new Synth(0.15f).Tone(0f, 0.12f, 300f, 600f, 0.6f, 0.01f, 0.3f),
        [ClipNames.SET_TYPE] = () => new Synth(0.45f).Tone(0f, 0.15f, 660f, 660f, 0.5f).Tone(0.12f, 0.3f, 990f, 990f, 0.5f, 0.005f, 0.2f),
        [ClipNames.WALL_HIT] = () => new Synth(0.12f).Tone(0f, 0.1f, 180f, 120f, 0.7f).Noise(0f, 0.05f, 2000f, 500f, 0.3f),
        [ClipNames.JOIN] = () => new Synth(0.15f).Tone(0f, 0.12f, 880f, 700f, 0.5f, 0.002f, 0.4f),
        [ClipNames.COLLISION] = () => new Synth(0.1f).Tone(0f, 0.08f, 1200f, 900f, 0.4f).Noise(0f, 0.03f, 6000f, 2000f, 0.2f),
        [ClipNames.DESTROY] = () => new Synth(0.3f).Noise(0f, 0.25f, 5000f, 800f, 0.6f).Tone(0f, 0.2f, 700f, 1400f, 0.35f),
        [ClipNames.EXPLOSION] = () => new Synth(1.2f).Noise(0f, 1.1f, 1800f, 80f, 1f).Tone(0f, 0.6f, 90f, 40f, 0.8f),
        [ClipNames.FREEZE] = () => new Synth(0.7f).Noise(0f, 0.6f, 8000f, 3000f, 0.4f, 0.05f).Tone(0f, 0.6f, 1800f, 2400f, 0.25f, 0.02f, 0.5f),
        [ClipNames.LIGHTNING] = () => new Synth(0.8f).Noise(0f, 0.7f, 9000f, 1500f, 0.9f, 0.001f, 0.3f).Tone(0f, 0.4f, 60f, 45f, 0.5f),
        [ClipNames.PAINT] = () => new Synth(0.4f).Noise(0f, 0.35f, 1200f, 2500f, 0.5f, 0.05f).Tone(0.05f, 0.3f, 500f, 800f, 0.3f),
        [ClipNames.HAMMER] = () => new Synth(0.5f).Tone(0f, 0.4f, 140f, 70f, 0.9f).Noise(0f, 0.15f, 3000f, 300f, 0.7f),
        [ClipNames.ROCKET] = () => new Synth(1f).Noise(0f, 1f, 700f, 2500f, 0.7f, 0.1f),
        [ClipNames.POP_1] = () => new Synth(0.12f).Tone(0f, 0.08f, 500f, 1500f, 0.7f),
        [ClipNames.POP_2] = () => new Synth(0.12f).Tone(0f, 0.08f, 600f, 1800f, 0.7f),
        [ClipNames.POP_3] = () => new Synth(0.12f).Tone(0f, 0.08f, 420f, 1300f, 0.7f),
        [ClipNames.FUSE] = () => new Synth(1.5f).Noise(0f, 1.5f, 6000f, 6000f, 0.6f, 0.05f, 0.08f),
        [ClipNames.CRASH] = () => new Synth(0.5f).Noise(0f, 0.45f, 7000f, 1200f, 0.9f).Tone(0f, 0.2f, 2400f, 1800f, 0.2f, 0.001f, 0.6f),
        [ClipNames.COIN] = () => new Synth(0.35f).Tone(0f, 0.1f, 1320f, 1320f, 0.45f).Tone(0.07f, 0.25f, 1760f, 1760f, 0.45f),
        [ClipNames.COIN_ADDED] = () => new Synth(0.5f).Tone(0f, 0.15f, 1046f, 1046f, 0.4f).Tone(0.1f, 0.15f, 1318f, 1318f, 0.4f).Tone(0.2f, 0.3f, 1568f, 1568f, 0.4f),
        [ClipNames.COMBO] = () => new Synth(0.4f).Tone(0f, 0.35f, 440f, 880f, 0.6f, 0.01f, 0.3f),
        [ClipNames.STAR_1] = () => new Synth(0.6f).Tone(0f, 0.55f, 784f, 784f, 0.5f, 0.005f, 0.3f),
        [ClipNames.STAR_2] = () => new Synth(0.6f).Tone(0f, 0.55f, 988f, 988f, 0.5f, 0.005f, 0.3f),
        [ClipNames.STAR_3] = () => new Synth(0.6f).Tone(0f, 0.55f, 1175f, 1175f, 0.5f, 0.005f, 0.3f),
        [ClipNames.BONUS] = () => new Synth(0.6f).Tone(0f, 0.2f, 523f, 523f, 0.4f).Tone(0.12f, 0.2f, 659f, 659f, 0.4f).Tone(0.24f, 0.35f, 784f, 784f, 0.4f),
        [ClipNames.PANEL_SHOW] = () => new Synth(0.3f).Noise(0f, 0.25f, 500f, 3000f, 0.5f, 0.08f),
        [ClipNames.PANEL_HIDE] = () => new Synth(0.3f).Noise(0f, 0.25f, 3000f, 500f, 0.5f, 0.02f),
        [ClipNames.BUTTON] = () => new Synth(0.08f).Tone(0f, 0.06f, 1000f, 800f, 0.5f),
        [ClipNames.LEVEL_COMPLETED] = () => new Synth(1.2f).Tone(0f, 0.3f, 523f, 523f, 0.4f, 0.005f, 0.2f).Tone(0.2f, 0.3f, 659f, 659f, 0.4f, 0.005f, 0.2f).Tone(0.4f, 0.8f, 1046f, 1046f, 0.45f, 0.005f, 0.2f),
        [ClipNames.LEVEL_FAILED] = () => new Synth(1.2f).Tone(0f, 0.4f, 392f, 392f, 0.4f).Tone(0.3f, 0.4f, 330f, 330f, 0.4f).Tone(0.6f, 0.6f, 262f, 200f, 0.45f),
    };
}
