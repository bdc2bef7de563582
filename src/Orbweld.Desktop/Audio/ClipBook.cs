/*
 * Maps clip names to recipes that synthesize them, and turns recipes into the data a mixer plays.
 * A name looked up in All gives a function from a take number to a finished Synth; Data runs it
 * once for each take, copies out the samples and marks the result as a jingle if Jingles holds the
 * name. NewMixer does this for the whole table and then renders the music on top. Finished sound
 * is not kept here, so each call to Data synthesizes again, and callers hold on to what they get.
 */
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Every clip the game names, synthesized by our own code: nothing is loaded from files. Each
/// recipe is a length, a loudness (the clip's peak before the mix: frequent small sounds sit
/// low, blasts and jingles high) and the layers that make it. The launcher's and the effects'
/// clips come by the game's own names; the rest are the names the panels and the bomb's fuse use.
/// </summary>
public static class ClipBook
{
    /// <summary>How many takes of each clip are made: consecutive plays take different ones.</summary>
    public const int VARIANTS = 3;

    /// <summary>
    /// Keys match by exact case, and a name written twice does not throw: the later recipe silently
    /// replaces the earlier. In every recipe a layer's first two numbers add up to no more than the
    /// clip's seconds, as in the last bell of BONUS, 0.3 + 0.4 = 0.7; keep to that when changing a
    /// length. The lambdas run only when a take is asked for, but the keys are evaluated as the
    /// class initializes.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<int, Synth>> All { get; } = new Dictionary<string, Func<int, Synth>>(StringComparer.Ordinal)
    {
        [LauncherSettings.SHOT_CLIP] = Clip(0.25f, 0.5f, s => s.Tone(0f, 0.14f, 230f, 130f, 0.7f, 0.003f, 0.2f).Noise(0f, 0.2f, 2600f, 500f, 0.35f)),
        [LauncherSettings.SWIPE_CLIP] = Clip(0.22f, 0.35f, s => s.Noise(0f, 0.2f, 600f, 4200f, 0.8f, 0.05f).Tone(0.04f, 0.12f, 520f, 780f, 0.15f, 0.02f)),
        [LauncherSettings.CHARGE_CLIP] = Clip(0.15f, 0.3f, s => s.Tone(0f, 0.12f, 300f, 600f, 0.6f, 0.01f, 0.3f)),
        [LauncherSettings.SET_BALL_TYPE_CLIP] = Clip(0.5f, 0.5f, s => s.Bell(0f, 0.25f, 660f, 0.5f).Bell(0.1f, 0.4f, 990f, 0.5f, 1f, 2.01f, 4.1f)),
        // A chain bursts its balls a tenth of a second apart: each burst is a short, bright pop, so a chain is heard as a run of pops, not one long wash.
        [EffectClips.BALL_BURST] = Clip(0.13f, 0.45f, s => s.Tone(0f, 0.05f, 560f, 1500f, 0.6f, 0.002f, 0.35f).Bell(0.006f, 0.12f, 1760f, 0.35f, 1f, 2.7f, 4.1f).Noise(0f, 0.012f, 9000f, 5000f, 0.2f)),
        [EffectClips.BALL_KNOCK] = Clip(0.08f, 0.25f, s => s.Tone(0f, 0.06f, 1100f, 850f, 0.5f).Noise(0f, 0.02f, 5000f, 1500f, 0.25f)),
        [EffectClips.BALL_JOIN] = Clip(0.14f, 0.3f, s => s.Bell(0f, 0.13f, 880f, 0.6f, 1f, 2.76f).Noise(0f, 0.01f, 7000f, 3000f, 0.15f)),
        [EffectClips.WALL_KNOCK] = Clip(0.12f, 0.4f, s => s.Tone(0f, 0.1f, 170f, 110f, 0.8f).Noise(0f, 0.04f, 1800f, 400f, 0.3f)),
        [EffectClips.ANCHOR_BREAK] = Clip(0.5f, 0.6f, s => s.Bell(0f, 0.48f, 320f, 0.6f, 1f, 2.4f, 3.9f, 5.4f).Noise(0f, 0.15f, 4000f, 600f, 0.4f)),
        [EffectClips.ANCHOR_RELEASE] = Clip(0.4f, 0.45f, s => s.Tone(0f, 0.35f, 600f, 200f, 0.6f, 0.01f, 0.3f).Bell(0f, 0.2f, 900f, 0.2f)),
        [EffectClips.BOMB_BLAST] = Clip(0.75f, 0.85f, s => s.Tone(0f, 0.6f, 95f, 40f, 0.9f, 0.002f, 0.3f).Noise(0f, 0.55f, 2400f, 120f, 0.7f).Noise(0f, 0.08f, 7000f, 2500f, 0.4f)),
        [EffectClips.BOMB_CRASH] = Clip(0.6f, 0.7f, s => s.Noise(0f, 0.55f, 4000f, 500f, 0.9f).Tone(0f, 0.3f, 1200f, 700f, 0.3f, 0.001f, 0.6f)),
        [EffectClips.BRUSH_SPLASH] = Clip(0.4f, 0.5f, s => s.Noise(0f, 0.35f, 1200f, 2500f, 0.5f, 0.05f).Tone(0.05f, 0.3f, 500f, 800f, 0.3f).Bell(0.05f, 0.25f, 1400f, 0.15f)),
        [EffectClips.PAINT_STROKE] = Clip(0.35f, 0.4f, s => s.Noise(0f, 0.3f, 2500f, 900f, 0.6f, 0.08f)),
        [EffectClips.POP_1] = Clip(0.14f, 0.45f, s => s.Tone(0f, 0.08f, 500f, 1500f, 0.7f).Bell(0.02f, 0.1f, 1500f, 0.2f)),
        [EffectClips.POP_2] = Clip(0.14f, 0.45f, s => s.Tone(0f, 0.08f, 600f, 1800f, 0.7f).Bell(0.02f, 0.1f, 1800f, 0.2f)),
        [EffectClips.POP_3] = Clip(0.14f, 0.45f, s => s.Tone(0f, 0.08f, 420f, 1300f, 0.7f).Bell(0.02f, 0.1f, 1300f, 0.2f)),
        [EffectClips.CHAMELEON_BURST] = Clip(0.35f, 0.5f, s => s.Noise(0f, 0.25f, 5000f, 800f, 0.4f).Tone(0f, 0.3f, 660f, 1320f, 0.3f).Tone(0f, 0.3f, 830f, 1660f, 0.25f)),
        [EffectClips.FREEZE_BURST] = Clip(0.5f, 0.6f, s => s.Noise(0f, 0.25f, 9000f, 4000f, 0.4f, 0.01f).Bell(0f, 0.45f, 1800f, 0.35f, 1f, 2.99f, 4.1f)),
        [EffectClips.FREEZE_CREEP] = Clip(0.6f, 0.35f, s => s.Noise(0f, 0.55f, 6000f, 9000f, 0.35f, 0.2f)),
        [EffectClips.ICE_SHATTER] = Clip(0.5f, 0.6f, s => s.Noise(0f, 0.45f, 9000f, 2500f, 0.9f).Bell(0f, 0.35f, 3000f, 0.3f, 1f, 1.5f, 2.3f)),
        [EffectClips.CRASH] = Clip(0.5f, 0.6f, s => s.Noise(0f, 0.45f, 7000f, 1200f, 0.9f).Tone(0f, 0.2f, 2400f, 1800f, 0.2f, 0.001f, 0.6f)),
        [EffectClips.PIECES_SCATTER] = Clip(0.4f, 0.45f, s => s.Noise(0f, 0.38f, 5000f, 3000f, 0.7f, 0.005f, 0.1f)),
        [EffectClips.EXPLOSION] = Clip(0.75f, 0.9f, s => s.Tone(0f, 0.6f, 80f, 34f, 0.9f, 0.002f, 0.3f).Noise(0f, 0.55f, 2000f, 100f, 0.9f).Noise(0f, 0.08f, 6000f, 2000f, 0.35f)),
        [EffectClips.HAMMER_BREAK] = Clip(0.5f, 0.7f, s => s.Tone(0f, 0.4f, 140f, 70f, 0.9f).Noise(0f, 0.15f, 3000f, 300f, 0.7f).Bell(0f, 0.3f, 420f, 0.2f, 1f, 2.6f)),
        [EffectClips.HAMMER_HIT] = Clip(0.3f, 0.6f, s => s.Tone(0f, 0.2f, 240f, 160f, 0.8f, 0.001f, 0.5f).Bell(0f, 0.28f, 560f, 0.3f, 1f, 2.4f, 4.6f)),
        [EffectClips.LIGHTNING_CRACKLE] = Clip(0.8f, 0.6f, s => s.Noise(0f, 0.7f, 9000f, 1500f, 0.9f, 0.001f, 0.3f).Tone(0f, 0.4f, 60f, 45f, 0.5f, 0.002f, 0.8f)),
        [EffectClips.ROCKET_LAUNCH] = Clip(1f, 0.6f, s => s.Noise(0f, 1f, 700f, 2500f, 0.7f, 0.1f)),
        [EffectClips.RUST_CRUMBLE] = Clip(0.5f, 0.5f, s => s.Noise(0f, 0.45f, 900f, 300f, 0.8f, 0.01f, 0.15f)),
        [EffectClips.NITROGEN_HISS] = Clip(0.9f, 0.45f, s => s.Noise(0f, 0.85f, 10000f, 5000f, 0.6f, 0.05f)),
        [EffectClips.COIN] = Clip(0.38f, 0.35f, s => s.Bell(0f, 0.12f, 1318f, 0.5f, 1f, 2.4f).Bell(0.07f, 0.3f, 1760f, 0.5f, 1f, 2.4f)),
        [EffectClips.COIN_WALL] = Clip(0.1f, 0.25f, s => s.Bell(0f, 0.09f, 2200f, 0.4f, 1f, 2.3f)),
        [EffectClips.COIN_ADDED] = Clip(0.55f, 0.45f, s => s.Bell(0f, 0.2f, 1046f, 0.4f).Bell(0.09f, 0.2f, 1318f, 0.4f).Bell(0.18f, 0.35f, 1568f, 0.45f)),
        [EffectClips.BONUS] = Clip(0.7f, 0.55f, s => s.Bell(0f, 0.25f, 523f, 0.4f).Bell(0.1f, 0.25f, 659f, 0.4f).Bell(0.2f, 0.3f, 784f, 0.4f).Bell(0.3f, 0.4f, 1046f, 0.45f)),
        [EffectClips.DISTANCE_JOIN] = Clip(0.3f, 0.4f, s => s.Bell(0f, 0.28f, 1500f, 0.4f, 1f, 2.2f).Noise(0f, 0.2f, 8000f, 4000f, 0.2f, 0.001f, 0.2f)),
        ["bomb-fuse"] = Clip(1.5f, 0.35f, s => s.Noise(0f, 1.5f, 6000f, 6000f, 0.6f, 0.05f, 0.08f)),
        ["combo"] = Clip(0.45f, 0.5f, s => s.Tone(0f, 0.3f, 440f, 880f, 0.5f, 0.01f, 0.3f).Bell(0.18f, 0.26f, 880f, 0.4f)),
        ["star-1"] = Clip(0.65f, 0.5f, s => Star(s, 784f)),
        ["star-2"] = Clip(0.65f, 0.5f, s => Star(s, 988f)),
        ["star-3"] = Clip(0.65f, 0.5f, s => Star(s, 1175f)),
        ["panel-show"] = Clip(0.3f, 0.25f, s => s.Noise(0f, 0.25f, 500f, 3000f, 0.5f, 0.08f)),
        ["panel-hide"] = Clip(0.3f, 0.25f, s => s.Noise(0f, 0.25f, 3000f, 500f, 0.5f, 0.02f)),
        ["button"] = Clip(0.09f, 0.35f, s => s.Bell(0f, 0.08f, 1000f, 0.5f, 1f, 2.5f).Tone(0f, 0.04f, 800f, 700f, 0.3f)),
        [JINGLE_COMPLETED] = Clip(1.8f, 0.7f, s => s
            .Bell(0f, 0.35f, 523f, 0.4f).Bell(0.16f, 0.35f, 659f, 0.4f).Bell(0.32f, 0.35f, 784f, 0.4f)
            .Bell(0.5f, 1.2f, 1046f, 0.45f).Tone(0.5f, 1.25f, 523f, 523f, 0.25f, 0.04f).Tone(0.5f, 1.25f, 659f, 659f, 0.2f, 0.04f)
            .Tone(0.5f, 1.25f, 784f, 784f, 0.2f, 0.04f)),
        [JINGLE_FAILED] = Clip(1.6f, 0.6f, s => s
            .Tone(0f, 0.4f, 392f, 392f, 0.4f, 0.01f, 0.2f).Tone(0.3f, 0.4f, 330f, 330f, 0.4f, 0.01f, 0.2f)
            .Tone(0.6f, 0.9f, 262f, 247f, 0.45f, 0.02f, 0.2f).Tone(0.6f, 0.9f, 311f, 294f, 0.25f, 0.04f)),
        [JINGLE_THREE_STARS] = Clip(1.5f, 0.7f, s => s
            .Bell(0f, 0.3f, 784f, 0.4f).Bell(0.09f, 0.3f, 988f, 0.4f).Bell(0.18f, 0.3f, 1175f, 0.4f)
            .Bell(0.27f, 1.1f, 1568f, 0.5f, 1f, 2.01f, 3.5f).Noise(0.27f, 0.9f, 9000f, 6000f, 0.08f, 0.05f, 0.05f)),
    };

    /// <summary>
    /// Each jingle name stands both as a key in All and as a member of Jingles, and a new one needs
    /// both: without the key no sound is made, without the membership it plays but music does not
    /// duck. These must stay constants. Static initializers run from top to bottom, so a static
    /// readonly field declared here would still be null when All is built above, and a null key
    /// throws.
    /// </summary>
    public const string JINGLE_COMPLETED = "level-completed";
    public const string JINGLE_FAILED = "level-failed";
    /// <summary>
    /// If this sounds together with another jingle, music is ducked once, not twice: the mixer only
    /// asks whether some unfinished voice is a jingle, so the level holds at 0.35 until the last
    /// one ends.
    /// </summary>
    public const string JINGLE_THREE_STARS = "three-stars";

    /// <summary>The jingles of a game's end: music ducks under them, so they are heard whole.</summary>
    public static IReadOnlySet<string> Jingles { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        JINGLE_COMPLETED, JINGLE_FAILED, JINGLE_THREE_STARS,
    };

    /// <summary>Every take of one clip, as the mixer holds them.</summary>
    public static ClipData Data(string name) =>
        new(Enumerable.Range(0, VARIANTS).Select(v => All[name](v).Samples.ToArray()).ToList(), 1, Jingles.Contains(name));

    /// <summary>A mixer holding every clip and every piece of music, for sound made offline.</summary>
    public static Mixer NewMixer()
    {
        // Each call starts from fresh state, with the same random seed and the first take of each
        // clip next, so the same events rendered in the same order get the same takes and pitch
        // shifts.
        var mixer = new Mixer();
        foreach (string name in All.Keys)
            mixer.Add(name, Data(name));
        // Tunes are rendered on the calling thread, so this returns only when all are done;
        // DesktopAudio does the same work on a worker instead. Each has a single stereo take and
        // keeps the jingle flag off, or music would duck under itself. Mixer.Add replaces by name,
        // so a tune named like a clip would take its place.
        foreach (var tune in TuneBook.All)
            mixer.Add(tune.Name, new ClipData([TuneRenderer.Render(tune)], 2));
        return mixer;
    }

    /// <summary>
    /// Nothing is synthesized until the returned function is called with a take number. That number
    /// goes only to the Synth, so a recipe cannot tell which take it is building. Normalise comes
    /// last because the peak of the summed layers is known only once all are in.
    /// </summary>
    private static Func<int, Synth> Clip(float seconds, float peak, Func<Synth, Synth> layers) =>
        variant => layers(new Synth(seconds, variant)).Normalise(peak);

    /// <summary>
    /// The second bell sounds a fifth above the first: 784 gives 1176, 988 gives 1482. The pitches
    /// passed for the three stars are also the first three bells of the three-stars jingle, so
    /// retune them together. The level is left to Clip, which normalises the result.
    /// </summary>
    private static Synth Star(Synth s, float hz) =>
        s.Bell(0f, 0.6f, hz, 0.5f, 1f, 2.01f, 3.02f).Bell(0.05f, 0.4f, hz * 1.5f, 0.2f).Noise(0f, 0.3f, 9000f, 7000f, 0.06f, 0.02f, 0.05f);
}
