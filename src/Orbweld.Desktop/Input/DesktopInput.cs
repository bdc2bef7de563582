using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The desktop's devices as the phone's: the left mouse button is the finger, Escape the back
/// key, the arrow keys or the left stick the tilt; Enter answers the end-of-game message. Keys are polled every update so that a short
/// press between two drawn frames is not lost; the game is fed once per drawn frame.
/// </summary>
public sealed class DesktopInput
{
    private KeyboardState previousKeys;
    private bool backLatched;
    private bool fullscreenLatched;
    private bool confirmLatched;

    /// <summary>Polls the keyboard; called from every update.</summary>
    public void Poll()
    {
        var keys = Keyboard.GetState();
        if (WentDown(keys, Keys.Escape))
            backLatched = true;
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter)))
            fullscreenLatched = true;
        else if (WentDown(keys, Keys.Enter))
            confirmLatched = true;
        previousKeys = keys;
    }

    /// <summary>True once after F11 or Alt+Enter.</summary>
    public bool TakeFullscreenToggle()
    {
        bool toggled = fullscreenLatched;
        fullscreenLatched = false;
        return toggled;
    }

    /// <summary>True once after Enter without Alt.</summary>
    public bool TakeConfirm()
    {
        bool confirmed = confirmLatched;
        confirmLatched = false;
        return confirmed;
    }

    /// <summary>This frame's pointer in the game's pixels; a scripted pointer replaces the mouse.</summary>
    public static (System.Numerics.Vector2 Pointer, bool Held) Pointer(PlayArea area, (System.Numerics.Vector2 Pointer, bool Held)? scripted = null)
    {
        if (scripted is { } s)
            return s;
        var mouse = Mouse.GetState();
        return (area.ToScreen(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed);
    }

    /// <summary>Hands this frame's pointer, tilt and back key to the game.</summary>
    public void Feed(InputState input, (System.Numerics.Vector2 Pointer, bool Held) pointer)
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        float stick = pad.IsConnected ? pad.ThumbSticks.Left.X : 0f;
        float tilt = Tilt.From(previousKeys.IsKeyDown(Keys.Left), previousKeys.IsKeyDown(Keys.Right), stick);
        input.Sample(pointer.Pointer, pointer.Held, tilt, backLatched);
        backLatched = false;
    }

    /// <summary>Forgets what was pressed while the window was away, so nothing fires on return.</summary>
    public void Reset()
    {
        previousKeys = Keyboard.GetState();
        backLatched = false;
        fullscreenLatched = false;
        confirmLatched = false;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);
}
