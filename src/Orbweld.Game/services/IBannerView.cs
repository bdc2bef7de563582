namespace Orbweld_Engine;

/// <summary>A banner: visible once loaded, gone once destroyed.</summary>
public interface IBannerView
{
    void Load();

    void Destroy();
}
