namespace Orbweld_Engine;

/// <summary>The build's addresses and identifiers for sharing and outside links, and how long its toasts show; their texts are in <see cref="ToastTexts"/>.</summary>
public static class ShareSettings
{
    public const string PRODUCT_NAME = "Orbweld";
    public const string APPLICATION_ID = "com.orbweld.game";
    public const string PAID_EDITION_ID = "com.orbweld.game.pro";
    public const string DEVELOPER_ID = "Orbweld";
    public const string SOCIAL_PAGE = "https://www.facebook.com/orbweld";
    public const string STORE_WEB_HOST = "https://play.google.com";

    public const string PICTURE_NAME_FORMAT = "orbweld-{0:yyyy-MM-dd HH.mm.ss}.jpg";

    public const float TOAST_SECONDS = 2.5f;
}
