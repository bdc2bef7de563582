using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Measures the frames per second over half-second periods of real time, and shows them on the
/// label of its object only while the player has asked for it in the settings.
/// </summary>
public sealed class FPSCounter : Behaviour
{
#pragma warning disable IDE1006 // the counter's own names, as the shell has always called them
    private const float fpsMeasurePeriod = 0.5f;
    private const string display = "{0}";
    private int m_FpsAccumulator;
    private float m_FpsNextPeriod;
    private int m_CurrentFps;
    private UILabel? m_Text;
#pragma warning restore IDE1006
    private bool shown;

    /// <summary>The last rate measured; 0 until the first period has ended.</summary>
    public int CurrentFps => m_CurrentFps;

    /// <summary>Whether the number is drawn; it is measured either way.</summary>
    public bool Shown
    {
        get => shown;
        set
        {
            shown = value;
            if (m_Text is not null)
                m_Text.Enabled = value;
        }
    }

    protected override void Start()
    {
        m_FpsNextPeriod = (float)Time.RealtimeSinceStartup + fpsMeasurePeriod;
        m_Text = GetComponent<UILabel>();
        Shown = GameData.ShowFrameRate;
    }

    protected override void LateUpdate()
    {
        m_FpsAccumulator++;
        if (Time.RealtimeSinceStartup <= m_FpsNextPeriod)
            return;
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is not null)
            m_Text.Text = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps);
    }
}
