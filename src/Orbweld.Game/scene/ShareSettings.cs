namespace Orbweld_Engine;

/// <summary>The build's addresses and identifiers for sharing and outside links, and the texts the player sees.</summary>
public static class ShareSettings
{
    public const string PRODUCT_NAME = "Orbweld";
    public const string APPLICATION_ID = "com.orbweld.game";
    public const string PAID_EDITION_ID = "com.orbweld.game.pro";
    public const string DEVELOPER_ID = "Orbweld";
    public const string SOCIAL_PAGE = "https://www.facebook.com/orbweld";
    public const string STORE_WEB_HOST = "https://play.google.com";

    public const string PICTURE_NAME_FORMAT = "orbweld-{0:yyyy-MM-dd HH.mm.ss}.jpg";

    public const string COPIED_TEXT = "Copied to the clipboard";
    public const string COPY_FAILED_TEXT = "The clipboard could not be reached";
    public const string SAVED_FORMAT = "Saved to {0}\n{1}";
    public const string SAVE_FAILED_TEXT = "The picture could not be saved";
    public const string OPEN_FAILED_TEXT = "The link could not be opened";
    public const float TOAST_SECONDS = 2.5f;
}
