namespace Orbweld_Engine;

/// <summary>A banner with nothing to show.</summary>
internal sealed class NoBanner : IBannerView
{
    public void Load()
    {
    }

    public void Destroy()
    {
    }
}
