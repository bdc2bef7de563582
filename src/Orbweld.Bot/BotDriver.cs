using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// Feeds a bot's shots to a pointer, one call per frame before the frame runs, like a finger:
/// a tap is down for one frame; a laser shot is held for a few frames so the laser follows it,
/// then released where it was; a swipe is pressed at its start, moved to its end the next frame
/// and released there. After a shot it lets the field settle before asking again, after a swipe
/// it waits for the swapped balls to reach their places.
/// </summary>
public sealed class BotDriver
{
    /// <summary>Frames the finger stays down on a laser shot; the laser draws its path while it is held.</summary>
    public const int HOLD_FRAMES = 3;

    /// <summary>A swap hops the balls for about a third of a second; the next look waits for it.</summary>
    public const int SWIPE_SETTLE_FRAMES = 24;

    private readonly IBot bot;
    private readonly Action<Vector2, bool> setPointer;
    private readonly int settleFrames;
    private ShotAim aim;
    private int held = -1;
    private int waiting;

    /// <param name="setPointer">Moves the pointer (pixels) and presses or releases it from the next frame on.</param>
    /// <param name="settleFrames">Frames to wait after a shot, so the bot looks at a field that has taken the ball.</param>
    public BotDriver(IBot bot, Action<Vector2, bool> setPointer, int settleFrames = 45)
    {
        ArgumentNullException.ThrowIfNull(bot);
        ArgumentNullException.ThrowIfNull(setPointer);
        ArgumentOutOfRangeException.ThrowIfNegative(settleFrames);
        this.bot = bot;
        this.setPointer = setPointer;
        this.settleFrames = settleFrames;
    }

    /// <summary>Shots released so far.</summary>
    public int Shots { get; private set; }

    /// <summary>Swipes made so far.</summary>
    public int Swipes { get; private set; }

    /// <summary>When false the driver lets go of the pointer and asks for no new shot.</summary>
    public bool Enabled { get; set; } = true;

    public static BotDriver For(HeadlessHost host, IBot bot, int settleFrames = 45)
    {
        ArgumentNullException.ThrowIfNull(host);
        var driver = new BotDriver(bot, host.SetPointer, settleFrames);
        host.BeforeFrame = h => driver.Step(h.Scene);
        return driver;
    }

    public void Step(Scene scene)
    {
        if (held >= 0)
        {
            Hold();
            return;
        }
        if (waiting > 0)
        {
            waiting--;
            return;
        }
        if (!Enabled || bot.ChooseShot(scene) is not ShotAim next)
            return;
        aim = next;
        held = aim.IsSwipe ? 2 : aim.Laser ? HOLD_FRAMES : 1;
        setPointer(aim.Screen, true);
    }

    private void Hold()
    {
        var at = aim.SwipeTo ?? aim.Screen;
        if (--held > 0)
        {
            setPointer(at, true);
            return;
        }
        setPointer(at, false);
        held = -1;
        if (aim.IsSwipe)
        {
            waiting = SWIPE_SETTLE_FRAMES;
            Swipes++;
            return;
        }
        waiting = settleFrames;
        Shots++;
    }
}
