using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class FPSCounterTests
{
    [Fact]
    public void The_label_shows_the_frames_of_each_half_second_period_doubled()
    {
        // Frames of 1/32 s add up exactly, so the period ends fall between whole frames.
        var host = new HeadlessHost(seed: 1, frameSeconds: 1f / 32f);
        var holder = host.Scene.CreateObject("fps");
        var label = holder.AddComponent<UILabel>();
        holder.AddComponent<FPSCounter>();

        host.Frames(17);
        Assert.Equal(string.Empty, label.Text);

        // The first period opens at the first frame (1/32 s) and is counted with it: 18 frames.
        host.Frames(1);
        Assert.Equal("36", label.Text);

        host.Frames(15);
        Assert.Equal("36", label.Text);
        host.Frames(1);
        Assert.Equal("32", label.Text);
    }
}
