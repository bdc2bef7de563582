using System.Collections;
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game's ways out of itself: text to the clipboard, a screenshot into the pictures folder,
/// and store, social and mail addresses through the system's opener. Each hands its request over
/// and returns; what the player does next is not the game's to know.
/// </summary>
public partial class GameManager
{
    private bool shareProcessing;

    /// <summary>True while a screenshot share is under way.</summary>
    public bool ShareProcessing => shareProcessing;

    /// <summary>On the desktop a text share is the clipboard; the subject heads the text.</summary>
    public void ShareText(string subject, string body)
    {
        bool copied = Shell.Share.CopyText(subject.Length == 0 ? body : subject + "\n" + body);
        Toast.Of(Scene).Show(copied ? ToastTexts.Copied : ToastTexts.CopyFailed);
    }

    public void ShareGame() =>
        ShareText(ShareSettings.PRODUCT_NAME, OutsideLinks.StorePage(ShareSettings.STORE_WEB_HOST, ShareSettings.APPLICATION_ID));

    public void ShareGameOver(string subject, string text)
    {
        if (shareProcessing)
            return;
        StartRoutine(ShareGameOverRoutine(subject, text));
    }

    /// <summary>Opens "market://details?id=" and the id, which the desktop shows as the store's web page.</summary>
    public void GoToApp(string appId) => OpenAddress(OutsideLinks.MARKET_PREFIX + appId);

    public void Like() => GoToApp(ShareSettings.APPLICATION_ID);

    public void GoToFacebook() => OpenAddress(ShareSettings.SOCIAL_PAGE);

    /// <summary>The maker's other games on the store's web pages.</summary>
    public void MoreGames() => OpenAddress(OutsideLinks.MARKET_DEVELOPER_PREFIX + ShareSettings.DEVELOPER_ID);

    public void SendEmail(string mail, string subject, string body) => OpenAddress(OutsideLinks.MailTo(mail, subject, body));

    public string MyEscapeURL(string url) => OutsideLinks.EscapeUrl(url);

    /// <summary>Hands an allowed address to the system's opener; anything else is refused with one log line.</summary>
    public bool OpenAddress(string text)
    {
        var address = OutsideLinks.Resolve(text, ShareSettings.STORE_WEB_HOST);
        if (address is null)
        {
            Scene.Log.Warning("Refused to open an address that is not http, https or mailto.");
            return false;
        }
        if (Shell.Links.OpenAddress(address))
            return true;
        Toast.Of(Scene).Show(ToastTexts.OpenFailed);
        return false;
    }

    private ShellServices Shell => ShellServices.Of(Scene);

    /// <summary>The folder as a player reads it: the home folder written "~".</summary>
    private static string ShortFolder(string folder)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
    }

    private IEnumerator ShareGameOverRoutine(string subject, string text)
    {
        shareProcessing = true;
        yield return Wait.EndOfFrame;
        byte[]? picture = null;
        bool captured = false;
        Shell.Capture.Capture(jpeg =>
        {
            picture = jpeg;
            captured = true;
        });
        // The host takes the picture once the frame is drawn, which is after this frame's routines.
        yield return new WaitUntil(() => captured);
        string name = string.Format(CultureInfo.InvariantCulture, ShareSettings.PICTURE_NAME_FORMAT, DateTime.Now);
        string? path = picture is null ? null : Shell.Share.SavePicture(picture, name);
        if (path is null)
        {
            Toast.Of(Scene).Show(ToastTexts.SaveFailed);
        }
        else
        {
            Shell.Share.CopyText(subject.Length == 0 ? text : subject + "\n" + text);
            string folder = Path.GetDirectoryName(path)!;
            Toast.Of(Scene).Show(ToastTexts.Saved, ShortFolder(folder) + "\n" + Path.GetFileName(path));
            Shell.Links.OpenFolder(folder);
        }
        shareProcessing = false;
    }
}
