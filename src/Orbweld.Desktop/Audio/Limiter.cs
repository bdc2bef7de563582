namespace Orbweld.Desktop;

/// <summary>
/// The last stage of the mix: a look-ahead peak limiter, linked across both channels. The gain
/// each frame needs to stay under the ceiling is taken as the least over the coming window,
/// allowed to recover only slowly, and then averaged over the window; the sound is delayed by
/// that window. Every frame a peak falls in averages gains that are each low enough for it, so
/// no output ever passes the ceiling, and the gain glides down before a peak instead of
/// jumping: no hard clipping and no click.
/// </summary>
public sealed class Limiter
{
    private readonly int window;
    private readonly float ceiling;
    private readonly float release;
    private readonly float[] delayLeft;
    private readonly float[] delayRight;
    private readonly float[] least;
    private readonly long[] leastAt;
    private readonly float[] box;
    private int delayAt;
    private int leastHead;
    private int leastCount;
    private int boxAt;
    private double boxSum;
    private float held = 1f;
    private long frame;

    public Limiter(int window = 64, float ceiling = 0.98f, float releaseSeconds = 0.25f, int rate = Synth.RATE)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(window, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ceiling);
        this.window = window;
        this.ceiling = ceiling;
        release = 1f / Math.Max(1f, releaseSeconds * rate);
        delayLeft = new float[window - 1];
        delayRight = new float[window - 1];
        least = new float[window];
        leastAt = new long[window];
        box = new float[window];
        Array.Fill(box, 1f);
        boxSum = window;
    }

    public float Ceiling => ceiling;

    /// <summary>The gain applied to the frame just given out: 1 when nothing is held down.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Takes one stereo frame in and gives out the frame of <c>window − 1</c> frames ago, limited.</summary>
    public void Process(ref float left, ref float right)
    {
        float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        // Aiming a hair under the ceiling keeps the average's rounding from carrying a peak over it.
        float aim = ceiling * 0.9999f;
        // A NaN peak compares false and needs nothing: its frame is silenced in the delay line below.
        float need = peak > aim ? aim / peak : 1f;
        PushLeast(need);
        held = MathF.Min(least[leastHead], held + release);
        boxSum += held - box[boxAt];
        box[boxAt] = held;
        boxAt = (boxAt + 1) % window;
        Gain = (float)(boxSum / window);

        float outLeft = delayLeft[delayAt], outRight = delayRight[delayAt];
        delayLeft[delayAt] = float.IsFinite(left) ? left : 0f;
        delayRight[delayAt] = float.IsFinite(right) ? right : 0f;
        delayAt = (delayAt + 1) % delayLeft.Length;
        left = outLeft * Gain;
        right = outRight * Gain;
        frame++;
    }

    /// <summary>The least of the last <see cref="window"/> needs, kept as a rising queue.</summary>
    private void PushLeast(float need)
    {
        while (leastCount > 0 && least[(leastHead + leastCount - 1) % window] >= need)
            leastCount--;
        int back = (leastHead + leastCount) % window;
        least[back] = need;
        leastAt[back] = frame;
        leastCount++;
        while (leastAt[leastHead] <= frame - window)
        {
            leastHead = (leastHead + 1) % window;
            leastCount--;
        }
    }
}
