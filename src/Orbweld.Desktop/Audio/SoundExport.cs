using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// Writes the game's sound to wave files, to be listened to and measured: every clip as it is
/// made (its first take, mono), one pass of each piece of music through the mixer as it plays
/// in the game, and twenty seconds of a level played by the bot, mixed whole.
/// </summary>
public static class SoundExport
{
    public const int PLAY_SECONDS = 20;

    /// <summary>Writes the files into <paramref name="folder"/> and returns their names.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        void write(string name, ReadOnlySpan<float> samples, int channels)
        {
            WaveFile.Write(Path.Combine(folder, name), samples, channels, Mixer.RATE);
            written.Add(name);
        }
        foreach (var (name, make) in ClipBook.All)
            write($"clip-{name}.wav", make(0).Samples, 1);
        foreach (var tune in TuneBook.All)
        {
            var mixer = ClipBook.NewMixer();
            mixer.Apply(new SoundEvent(SoundEventKind.Play, 1, tune.Name, 1f, 1f, true, AudioBus.Music));
            var pass = new float[(int)(tune.Bars * Tune.BEATS_PER_BAR * tune.SecondsPerBeat * Mixer.RATE) * 2];
            mixer.Render(pass);
            write($"{tune.Name}.wav", pass, 2);
        }
        var play = PlayRecording.Record(PLAY_SECONDS);
        write($"play-{PLAY_SECONDS}s.wav", play.Mix, 2);
        write($"play-{PLAY_SECONDS}s-music.wav", play.MusicOnly, 2);
        return written;
    }
}
