using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>One clip playing in the mixer: where it has got to, how fast it reads, how loud and where.</summary>
public sealed class MixVoice
{
    public int SourceId;
    public bool Main;
    public AudioBus Bus;
    public float[] Data = [];
    public int Channels = 1;
    public bool Jingle;
    public bool Loop;
    public double Position;
    public double Speed = 1.0;

    /// <summary>The pitch the game asked for is multiplied by this take's own small variation.</summary>
    public float Jitter = 1f;

    public float Gain;
    public float TargetGain;
    public float Fade = 1f;
    public float FadeStep;
    public float Left = 1f;
    public float Right = 1f;
    public long Started;
    public bool Done;

    public int Frames => Data.Length / Channels;

    public void SetPan(float pan)
    {
        pan = float.IsFinite(pan) ? Math.Clamp(pan, -1f, 1f) : 0f;
        Left = Math.Min(1f, 1f - pan);
        Right = Math.Min(1f, 1f + pan);
    }

    /// <summary>Fades to silence over <paramref name="frames"/> frames, then ends.</summary>
    public void FadeOut(int frames) => FadeStep = -Fade / Math.Max(1, frames);

    /// <summary>
    /// Adds this voice into a stereo bus buffer. The gain glides to its target across the
    /// block, so a change of volume makes no zipper noise.
    /// </summary>
    public void MixInto(Span<float> bus, int frames)
    {
        int length = Frames;
        float gainStep = (TargetGain - Gain) / frames;
        for (int i = 0; i < frames; i++)
        {
            int p = (int)Position;
            if (p >= length)
            {
                if (!Loop)
                {
                    Done = true;
                    break;
                }
                Position -= length;
                p = (int)Position;
            }
            float f = (float)(Position - p);
            int next = p + 1 < length ? p + 1 : (Loop ? 0 : -1);
            float g = Gain * Fade;
            if (Channels == 1)
            {
                float a = Data[p], b = next >= 0 ? Data[next] : 0f;
                float s = (a + (b - a) * f) * g;
                bus[i * 2] += s * Left;
                bus[i * 2 + 1] += s * Right;
            }
            else
            {
                float al = Data[p * 2], ar = Data[p * 2 + 1];
                float bl = next >= 0 ? Data[next * 2] : 0f, br = next >= 0 ? Data[next * 2 + 1] : 0f;
                bus[i * 2] += (al + (bl - al) * f) * g * Left;
                bus[i * 2 + 1] += (ar + (br - ar) * f) * g * Right;
            }
            Position += Speed;
            Gain += gainStep;
            if (FadeStep != 0f)
            {
                Fade += FadeStep;
                if (Fade <= 0f)
                {
                    Done = true;
                    break;
                }
                if (Fade >= 1f)
                {
                    Fade = 1f;
                    FadeStep = 0f;
                }
            }
        }
        Gain = TargetGain;
    }
}
