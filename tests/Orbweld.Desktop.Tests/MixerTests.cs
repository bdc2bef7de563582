/*
 * Checks the sound output by rendering it to arrays and measuring the samples, with no audio
 * device. The limiter tests feed frames straight into a Limiter and follow its output and gain.
 * The mixer tests start from MixerWithClips, apply sound events and then render; a mixer's time
 * advances only by rendering, so the order and length of the Render and Rms calls is part of each
 * test. The last tests check the rendered tunes for clean loops and the note parser for its
 * numbers and refusals.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

public sealed class MixerTests
{
    private const int SOURCE = 7;

    [Theory]
    [InlineData(0.1f)]    // quiet: untouched
    [InlineData(1f)]
    [InlineData(3f)]      // far past full scale
    [InlineData(40f)]
    public void The_limiter_never_passes_its_ceiling_and_leaves_quiet_sound_alone(float amplitude)
    {
        var limiter = new Limiter();
        // The fixed seed makes the bursts the same on every run, so a failure can be repeated.
        var random = new Random(3);
        float loudest = 0f, largestChange = 0f;
        for (int i = 0; i < Mixer.RATE; i++)
        {
            // A tone with sudden bursts of noise: the hardest case for a limiter.
            float x = amplitude * MathF.Sin(i * 0.05f) * (i % 5000 < 300 ? 1f + (float)random.NextDouble() * 3f : 0.5f);
            float left = x, right = -x * 0.5f;
            limiter.Process(ref left, ref right);
            loudest = MathF.Max(loudest, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
            // Only a quiet signal must be left alone: at 0.1 even the bursts stay below 0.4. For
            // amplitudes that fail this condition largestChange stays 0 and the last assertion
            // holds by itself. The first 64 frames are skipped while the limiter fills.
            if (amplitude * 2f <= limiter.Ceiling && i >= 64)
                largestChange = MathF.Max(largestChange, 1f - limiter.Gain);
        }
        Assert.True(loudest <= limiter.Ceiling, $"peak {loudest}");
        Assert.Equal(0f, largestChange);
    }

    /// <summary>Runs a limiter over a mono signal given on both channels; the left output and the gain of each frame.</summary>
    private static (float[] Out, float[] Gain) Limit(Limiter limiter, float[] input)
    {
        var output = new float[input.Length];
        var gain = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            float left = input[i], right = input[i];
            // Process overwrites both channels in place, and Gain read straight afterwards is the
            // gain of the frame that just came out, not of the one that went in.
            limiter.Process(ref left, ref right);
            output[i] = left;
            gain[i] = limiter.Gain;
        }
        return (output, gain);
    }

    /// <summary>
    /// One loud frame in a quiet tone: it comes out a window late, brought exactly to the limit,
    /// and the gain glides down over the window before it, not a frame sooner, then starts back
    /// up at once and climbs slowly, over the release time, to leave the tone alone again.
    /// </summary>
    [Theory]
    [InlineData(64, 0.25f, 2f)]
    [InlineData(16, 0.1f, 8f)]
    public void A_peak_is_met_a_window_ahead_at_exactly_the_ceiling_and_let_go_slowly(int window, float releaseSeconds, float peak)
    {
        const int AT = 1000;
        var limiter = new Limiter(window, 0.9f, releaseSeconds);
        var input = new float[Synth.RATE];
        for (int i = 0; i < input.Length; i++)
            input[i] = 0.25f * MathF.Sin(i * 0.01f);
        input[AT] = peak;
        var (output, gain) = Limit(limiter, input);
        // The limiter gives frame i back at i + window - 1: with a window of 64 the peak that
        // enters at 1000 leaves at 1063.
        int delay = window - 1, comesOut = AT + delay;

        // Dividing the output by its gain must give the peak back, which shows that this is the
        // right frame and that it was only scaled.
        Assert.Equal(peak, output[comesOut] / gain[comesOut], 3);
        // The limiter aims a hair under its ceiling, so rounding cannot lift the peak over it; the
        // range below allows the same small margin again.
        float aim = limiter.Ceiling * 0.9999f;
        Assert.InRange(output[comesOut], aim * 0.9999f, limiter.Ceiling);
        // Exact equality is meant: until the peak enters, the gain is exactly 1 and the output is
        // the input, merely delayed.
        for (int i = delay; i < AT; i++)
            Assert.Equal(input[i - delay], output[i]);
        Assert.True(gain[AT] < 1f, "the gain did not start down as the peak came in");
        for (int i = AT + 1; i <= comesOut; i++)
            Assert.True(gain[i] < gain[i - 1], $"the gain did not glide down at frame {i}");
        Assert.True(gain[comesOut + 1] > gain[comesOut], "the gain held on past the peak");

        // Held down to the peak's need, the gain may climb back by 1 / (release × rate) a frame.
        float need = aim / peak;
        int recovered = Array.FindIndex(gain, comesOut, g => g == 1f);
        // With a ceiling of 0.9 and a peak of 2 the gain falls to about 0.45, so climbing the
        // missing 0.55 over a 0.25 s release takes about 0.1375 × RATE frames, plus the window. If
        // the gain never returned to exactly 1, FindIndex would give -1 and the range check would
        // fail.
        float expected = (1f - need) * releaseSeconds * Synth.RATE + window;
        Assert.InRange(recovered - comesOut, expected * 0.9f, expected * 1.1f);
    }

    public static TheoryData<float> NonFinite => new() { float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    /// <summary>A broken voice must not poison the mix: a non-finite frame comes out as silence and everything stays finite and under the ceiling.</summary>
    [Theory]
    [MemberData(nameof(NonFinite))]
    public void A_non_finite_frame_comes_out_silent_and_leaves_the_rest_finite(float broken)
    {
        const int AT = 500, WINDOW = 64;
        var limiter = new Limiter(WINDOW);
        var outputs = new List<(float Left, float Right)>();
        for (int i = 0; i < 20_000; i++)
        {
            float x = 0.5f * MathF.Sin(i * 0.02f);
            // The channels break ten frames apart, so each is tested while the other still carries
            // a good sample.
            float left = i == AT ? broken : x, right = i == AT + 10 ? broken : -x;
            limiter.Process(ref left, ref right);
            outputs.Add((left, right));
        }

        Assert.All(outputs, o => Assert.True(float.IsFinite(o.Left) && float.IsFinite(o.Right) && MathF.Abs(o.Left) <= limiter.Ceiling && MathF.Abs(o.Right) <= limiter.Ceiling, $"{o}"));
        // With a delay of 63 frames the broken left sample leaves at 563 and the right one at 573.
        Assert.Equal(0f, outputs[AT + WINDOW - 1].Left);
        Assert.Equal(0f, outputs[AT + 10 + WINDOW - 1].Right);
        Assert.True(float.IsFinite(limiter.Gain) && limiter.Gain > 0f, $"gain {limiter.Gain}");
    }

    [Fact]
    public void A_sound_is_placed_where_it_was_made()
    {
        float[] left = Render(new SoundEvent(SoundEventKind.PlayOneShot, SOURCE, "tone", 0.5f, 1f, false, AudioBus.Effects, -0.6f));
        var (l, r) = Energy(left);
        // Energy is amplitude squared, so a ratio of 4 means the left channel is more than twice
        // as loud.
        Assert.True(l > r * 4f, $"left {l}, right {r}");
    }

    [Fact]
    public void Pitch_changes_how_long_a_clip_lasts()
    {
        // Finds the last sample above a near-silent threshold and halves its index, since the
        // samples are interleaved, to get the length in frames. The half-second buffer leaves room
        // for the tone to end at either pitch.
        int length(float pitch)
        {
            var samples = Render(new SoundEvent(SoundEventKind.PlayOneShot, SOURCE, "tone", 0.5f, pitch, false), seconds: 0.5f);
            int last = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                if (MathF.Abs(samples[i]) > 1e-4f)
                    last = i;
            }
            return last / 2;
        }
        // The tone is 0.1 s long; each play varies its pitch by a few per cent.
        Assert.InRange(length(1f), 4200, 4700);
        Assert.InRange(length(2f), 2100, 2350);
    }

    [Fact]
    public void Music_ducks_under_a_jingle_and_answers_its_bus_volume()
    {
        var mixer = MixerWithClips();
        mixer.Apply(new SoundEvent(SoundEventKind.Play, 1, "loop", 1f, 1f, true, AudioBus.Music));
        float alone = Rms(mixer, 0.5f);
        // The jingle plays at volume 0: it adds nothing to the measured level, so any drop comes
        // from the music being ducked.
        mixer.Apply(new SoundEvent(SoundEventKind.PlayOneShot, 2, "jingle", 0f, 1f, false));
        // The result is thrown away; the call lets the duck settle before the next stretch is
        // measured.
        Rms(mixer, 0.2f);
        float ducked = Rms(mixer, 0.2f);
        Assert.InRange(ducked / alone, 0.3f, 0.4f);
        // This runs past the end of the one-second jingle, so the silence measured below is the
        // work of the bus volume and not of ducking.
        Rms(mixer, 1.5f);
        mixer.SetBusVolume(AudioBus.Music, 0f);
        Rms(mixer, 0.1f);
        Assert.Equal(0f, Rms(mixer, 0.1f));
    }

    [Fact]
    public void A_new_track_crossfades_from_the_old_one()
    {
        var mixer = MixerWithClips();
        mixer.Apply(new SoundEvent(SoundEventKind.Play, 1, "loop", 1f, 1f, true, AudioBus.Music));
        float before = Rms(mixer, 0.3f);
        mixer.Apply(new SoundEvent(SoundEventKind.Play, 1, "loop2", 1f, 1f, true, AudioBus.Music));
        // The same source now plays a second clip, and both voices must live until the fade is
        // over; 1.35 s later only the new one may remain.
        Assert.Equal(2, mixer.VoiceCount);
        float during = Rms(mixer, 0.05f);
        Assert.InRange(during / before, 0.5f, 1.5f);
        Rms(mixer, 1.3f);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Voices_past_the_limit_take_the_oldest_effect_and_spare_the_music()
    {
        var mixer = MixerWithClips();
        mixer.Apply(new SoundEvent(SoundEventKind.Play, 1, "loop", 1f, 1f, true, AudioBus.Music));
        // Nothing is rendered between these events, so no tone can end by itself and the count
        // shows the limit alone.
        for (int i = 0; i < Mixer.MAX_VOICES * 2; i++)
            mixer.Apply(new SoundEvent(SoundEventKind.PlayOneShot, 2, "tone", 0.2f, 1f, false));
        Assert.Equal(Mixer.MAX_VOICES, mixer.VoiceCount);
        mixer.Apply(new SoundEvent(SoundEventKind.Stop, 2, "tone", 0f, 1f, false));
        Rms(mixer, 0.1f);
        // Stopping source 2 leaves one voice, and it still sounds, so the music was not taken to
        // make room for the effects.
        Assert.Equal(1, mixer.VoiceCount);
        Assert.True(Rms(mixer, 0.1f) > 0f);
    }

    [Fact]
    public void Each_tune_loops_without_a_click()
    {
        foreach (var tune in TuneBook.All)
        {
            float[] loop = TuneRenderer.Render(tune);
            float largestStep = 0f;
            // Samples of the two channels alternate, so the previous sample of the same channel is
            // two back.
            for (int i = 2; i < loop.Length; i++)
                largestStep = MathF.Max(largestStep, MathF.Abs(loop[i] - loop[i - 2]));
            // When the tune repeats, the last frame is followed by the first. That jump may be no
            // larger than the largest one inside the tune, or it would be heard as a click.
            float seam = MathF.Max(MathF.Abs(loop[0] - loop[^2]), MathF.Abs(loop[1] - loop[^1]));
            Assert.True(seam <= largestStep, $"{tune.Name}: seam {seam}, largest step {largestStep}");
            Assert.InRange(loop.Max(MathF.Abs), 0.49f, 0.51f);
            Assert.InRange(loop.Length / 2f / Mixer.RATE, 10f, 40f);
        }
    }

    /// <summary>
    /// Middle C is 60 and an octave is 12 steps: Bb2 is 36 for C2 plus 10, which gives 46.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("G#3", 56)]
    [InlineData("Bb2", 46)]
    public void Note_names_are_midi_numbers(string name, int midi) => Assert.Equal(midi, Tune.Midi(name));

    [Theory]
    [InlineData("C4")]
    [InlineData("C4:0")]
    [InlineData("H4:1")]
    [InlineData("C9:1")]
    public void A_bad_melody_is_refused_by_name(string line)
    {
        var e = Assert.Throws<FormatException>(() => Tune.Line(line));
        // The part before the colon is the note, so the message must name the note at fault even
        // when only its length is wrong.
        Assert.Contains(line.Split(':')[0], e.Message);
    }

    /// <summary>
    /// Each test gets a new mixer, because voices and bus volumes carry over from one render to the
    /// next. The clips cover a short mono effect, a one-second jingle and two stereo loops.
    /// </summary>
    private static Mixer MixerWithClips()
    {
        var mixer = new Mixer();
        mixer.Add("tone", new ClipData([new Synth(0.1f).Tone(0f, 0.1f, 440f, 440f, 0.9f).Samples.ToArray()], 1));
        mixer.Add("jingle", new ClipData([new Synth(1f).Tone(0f, 1f, 660f, 660f, 0.01f).Samples.ToArray()], 1, jingle: true));
        mixer.Add("loop", new ClipData([Stereo(220f)], 2));
        mixer.Add("loop2", new ClipData([Stereo(330f)], 2));
        return mixer;
    }

    /// <summary>
    /// One second holds a whole number of cycles at 220 and 330 Hz, so these clips repeat without a
    /// jump.
    /// </summary>
    private static float[] Stereo(float hz)
    {
        var samples = new float[Mixer.RATE * 2];
        for (int i = 0; i < Mixer.RATE; i++)
            samples[i * 2] = samples[i * 2 + 1] = 0.3f * MathF.Sin(MathF.Tau * hz * i / Mixer.RATE);
        return samples;
    }

    private static float[] Render(SoundEvent e, float seconds = 0.2f)
    {
        var mixer = MixerWithClips();
        mixer.Apply(e);
        var output = new float[(int)(seconds * Mixer.RATE) * 2];
        mixer.Render(output);
        return output;
    }

    /// <summary>
    /// Renders the next stretch and returns its root mean square over both channels. It moves the
    /// mixer forward, so calling it twice measures two successive stretches, and some tests call it
    /// only to let time pass.
    /// </summary>
    private static float Rms(Mixer mixer, float seconds)
    {
        var output = new float[(int)(seconds * Mixer.RATE) * 2];
        mixer.Render(output);
        double sum = 0;
        foreach (float s in output)
            sum += s * s;
        return (float)Math.Sqrt(sum / output.Length);
    }

    private static (double Left, double Right) Energy(float[] stereo)
    {
        double l = 0, r = 0;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            l += stereo[i] * stereo[i];
            r += stereo[i + 1] * stereo[i + 1];
        }
        return (l, r);
    }
}
