namespace Orbweld_Engine;

/// <summary>The picture on screen as a JPEG, taken once the frame is drawn; null when there is none to take.</summary>
public interface IScreenCapture
{
    void Capture(Action<byte[]?> captured);
}
