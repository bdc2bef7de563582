namespace Orbweld.Desktop;

/// <summary>
/// Plays a <see cref="Tune"/> into a stereo loop: a pad on the chords, a plucked bass, a mallet
/// arpeggio, a bell lead and soft drums, through a ping-pong echo. Whatever rings past the end
/// (tails, echoes) is folded back onto the start, so the loop joins without a click.
/// </summary>
public static class TuneRenderer
{
    private const int RATE = Synth.RATE;
    private const int TABLE = 4096;
    private const float PEAK = 0.5f;

    /// <summary>Every note fades in and out over at least this long, so none starts or stops on a step: a step is a tick across the whole band.</summary>
    private const float EDGE_SECONDS = 0.004f;

    // The shaker's band: four one-pole low-passes at about 6 kHz over one at 2 kHz, at the renderer's rate.
    private const int HAT_POLES = 4;
    private static readonly float hatTop = 1f - MathF.Exp(-MathF.Tau * 6000f / RATE);
    private static readonly float hatBottom = 1f - MathF.Exp(-MathF.Tau * 2000f / RATE);
    private static readonly float[] sine = MakeSine();

    /// <summary>Interleaved left/right samples of exactly one pass of the tune.</summary>
    public static float[] Render(Tune tune)
    {
        ArgumentNullException.ThrowIfNull(tune);
        float beat = tune.SecondsPerBeat;
        int frames = (int)MathF.Round(tune.Bars * Tune.BEATS_PER_BAR * beat * RATE);
        var mix = new Mix(frames + 3 * RATE);
        uint noise = 0x2545F491u;
        for (int bar = 0; bar < tune.Bars; bar++)
        {
            int[] chord = tune.Chords[bar];
            float barStart = bar * Tune.BEATS_PER_BAR * beat;
            foreach (int midi in chord)
                Pad(mix, barStart, Tune.BEATS_PER_BAR * beat, Hz(midi));
            int root = chord.Min() - 12;
            while (root > 47)
                root -= 12;
            foreach (var (at, interval, beats) in tune.BassFigure)
                Bass(mix, barStart + at * beat, beats * beat, Hz(root + interval));
            if (tune.ArpeggioVolume > 0f)
            {
                ReadOnlySpan<int> order = [0, 1, 2, 1, 0, 2, 1, 2];
                for (int k = 0; k < 8; k++)
                {
                    int midi = chord[order[k] % chord.Length] + 12;
                    Mallet(mix, barStart + k * 0.5f * beat, Hz(midi), 0.07f * tune.ArpeggioVolume, k % 2 == 0 ? -0.6f : 0.6f);
                }
            }
            foreach (float at in tune.Kicks)
                Kick(mix, barStart + at * beat);
            foreach (float at in tune.Hats)
                Hat(mix, barStart + at * beat, ref noise);
        }
        foreach (var note in tune.Melody)
            Lead(mix, note.Beat * beat, note.Beats * beat, Hz(note.Midi));
        var loop = mix.Fold(frames);
        Echo(loop, frames, (int)(0.75f * beat * RATE));
        Synth.Normalise(loop, PEAK);
        return loop;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static void Pad(Mix mix, float start, float length, float hz)
    {
        ReadOnlySpan<(float Cents, float Pan)> voices = [(-7f, -0.7f), (0f, 0f), (7f, 0.7f)];
        foreach (var (cents, pan) in voices)
        {
            float f = hz * MathF.Pow(2f, cents / 1200f);
            mix.Voice(start, length + 0.8f, pan, (t, phase) =>
            {
                float env = Math.Min(1f, t / 0.45f) * (t > length ? MathF.Exp(-(t - length) / 0.25f) : 1f);
                return (Sin(phase) + 0.2f * Sin(phase * 2f)) * 0.035f * env;
            }, f);
        }
    }

    private static void Bass(Mix mix, float start, float length, float hz) =>
        mix.Voice(start, length + 0.08f, 0f, (t, phase) =>
        {
            float env = Math.Min(1f, t / 0.006f) * MathF.Exp(-t / 0.45f) * (t > length ? MathF.Exp(-(t - length) / 0.02f) : 1f);
            return (Sin(phase) + 0.35f * Sin(phase * 2f) + 0.12f * Sin(phase * 3f)) * 0.22f * env;
        }, hz);

    private static void Mallet(Mix mix, float start, float hz, float volume, float pan) =>
        mix.Voice(start, 0.9f, pan, (t, phase) =>
        {
            // The last factor reaches zero at 0.9 s, so that number must match the length given to
            // Voice.
            float env = Math.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.28f) * (1f - t / 0.9f);
            return (Sin(phase) + 0.4f * MathF.Exp(-t / 0.04f) * Sin(phase * 4f)) * volume * env;
        }, hz);

    private static void Lead(Mix mix, float start, float length, float hz) =>
        mix.Voice(start, length + 0.3f, 0.1f, (t, phase) =>
        {
            float env = Math.Min(1f, t / 0.012f) * (0.65f + 0.35f * MathF.Exp(-t / 0.18f)) * (t > length ? MathF.Exp(-(t - length) / 0.08f) : 1f);
            return (Sin(phase) + 0.22f * Sin(phase * 2f) + 0.06f * Sin(phase * 3f)) * 0.13f * env;
        }, hz, vibrato: true);

    private static void Kick(Mix mix, float start)
    {
        double phase = 0;
        mix.Raw(start, 0.3f, 0f, t =>
        {
            // Pitch drops from 120 Hz towards 45 Hz, so phase is summed step by step rather than
            // computed from t.
            phase += (45.0 + 75.0 * Math.Exp(-t / 0.03)) / RATE;
            return Sin((float)(phase - Math.Floor(phase))) * 0.32f * MathF.Exp(-t / 0.11f) * Math.Min(1f, t / 0.002f);
        });
    }

    /// <summary>
    /// A soft shaker rather than a click: noise through a steep low-pass at about 6 kHz, less
    /// its own lows under 2 kHz, so it is heard as a brush of air and never reaches the top of the band.
    /// </summary>
    private static void Hat(Mix mix, float start, ref uint state)
    {
        uint s = state;
        var top = new float[HAT_POLES];
        float low = 0f, lower = 0f;
        mix.Raw(start, 0.09f, 0.45f, t =>
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            float x = s / (float)uint.MaxValue * 2f - 1f;
            for (int p = 0; p < top.Length; p++)
                x = top[p] += (x - top[p]) * hatTop;
            low += (x - low) * hatBottom;
            lower += (low - lower) * hatBottom;
            return (x - lower) * 0.1f * Math.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.025f);
        });
        state = s;
    }

    /// <summary>A ping-pong echo run round the loop twice, so the echoes of the end sound at the start.</summary>
    private static void Echo(float[] loop, int frames, int delay)
    {
        const float WET = 0.16f, FEEDBACK = 0.32f;
        var dryCopy = (float[])loop.Clone();
        var line = new float[delay * 2];
        int at = 0;
        // The first pass only fills the delay line; the second writes the output. Position and
        // line carry over between them, which lets the end echo into the start.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                // Read before being overwritten, this slot holds what went in one delay ago. An
                // input of 1 on both sides returns at 0.16 left, then 0.051 right, then 0.016
                // left.
                float l = line[at * 2], r = line[at * 2 + 1];
                float inL = dryCopy[i * 2], inR = dryCopy[i * 2 + 1];
                // Fresh sound enters on the left; each echo crosses to the other side.
                line[at * 2] = (inL + inR) * 0.5f + r * FEEDBACK;
                line[at * 2 + 1] = l * FEEDBACK;
                if (pass == 1)
                {
                    loop[i * 2] = inL + l * WET;
                    loop[i * 2 + 1] = inR + r * WET;
                }
                at = (at + 1) % delay;
            }
        }
    }

    /// <summary>One turn of a sine from a table, for a phase 0..1.</summary>
    private static float Sin(float phase)
    {
        float x = (phase - MathF.Floor(phase)) * TABLE;
        int i = (int)x;
        float f = x - i;
        return sine[i] + (sine[i + 1] - sine[i]) * f;
    }

    private static float[] MakeSine()
    {
        // The extra entry lets Sin read i + 1 at the last step without wrapping.
        var table = new float[TABLE + 1];
        for (int i = 0; i <= TABLE; i++)
            table[i] = MathF.Sin(i * MathF.Tau / TABLE);
        return table;
    }

    /// <summary>A stereo buffer notes are added into, with their own time and phase.</summary>
    private sealed class Mix(int frames)
    {
        private readonly float[] samples = new float[frames * 2];

        /// <summary>A pitched voice: the shape gets the note's time and its phase in turns.</summary>
        public void Voice(float start, float length, float pan, Func<float, float, float> shape, float hz, bool vibrato = false)
        {
            double phase = 0;
            Raw(start, length, pan, t =>
            {
                double f = hz;
                if (vibrato && t > 0.15f)
                    f *= 1.0 + 0.003 * Math.Sin(Math.Tau * 5.0 * t);
                phase += f / RATE;
                if (phase >= 1.0)
                    phase -= 1.0;
                return shape(t, (float)phase);
            });
        }

        public void Raw(float start, float length, float pan, Func<float, float> sample)
        {
            int from = (int)(start * RATE);
            int count = Math.Min(samples.Length / 2 - from, (int)(length * RATE));
            int edge = Math.Max(1, Math.Min((int)(EDGE_SECONDS * RATE), count / 2));
            float left = Math.Min(1f, 1f - pan), right = Math.Min(1f, 1f + pan);
            for (int k = 0; k < count; k++)
            {
                float s = sample(k / (float)RATE) * Edge(Math.Min(k, count - 1 - k) / (float)edge);
                samples[(from + k) * 2] += s * left;
                samples[(from + k) * 2 + 1] += s * right;
            }
        }

        /// <summary>A raised-cosine ramp from 0 to 1 over the first unit: smooth in slope too, so it adds no brightness of its own.</summary>
        private static float Edge(float x) => x >= 1f ? 1f : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

        /// <summary>The first <paramref name="frames"/> frames with everything after them added back onto the start.</summary>
        public float[] Fold(int frames)
        {
            var loop = new float[frames * 2];
            Array.Copy(samples, loop, loop.Length);
            for (int i = loop.Length; i < samples.Length; i++)
                loop[(i - loop.Length) % loop.Length] += samples[i];
            return loop;
        }
    }
}
