namespace Orbweld_Engine;

/// <summary>The build configuration handed to the ad source at set-up.</summary>
public sealed record AdConfiguration(bool AdaptiveBanners, bool PrivacyDialog);
