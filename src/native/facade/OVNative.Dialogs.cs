/*
 * Shows dialogs, opens links and shares pictures by joining the arguments into one text for the
 * native layer. The overloads that take separate title and message lead to the joined form, so a
 * back end overrides only that one. Message boxes and shortcuts do nothing until a back end
 * overrides them, and saving pictures to the album is left wholly to it.
 */
using Brambleway.Engine.Drawing;
using static ORVIA.OVNativeAction;

namespace ORVIA;

// Dialogs, links and sharing.
public abstract partial class OVNative
{
    public virtual void ShowMessageBox(string titleAndMessage) { }

    /// <summary>
    /// "Quit" and "Sure?" become "Quit|Sure?". Nothing is escaped, so the title must hold no bar of
    /// its own.
    /// </summary>
    public void ShowMessageBox(string title, string message) => ShowMessageBox($"{title}|{message}");

    /// <summary>
    /// This default never calls the callback, so an override has to see to the answer.
    /// </summary>
    public virtual void ShowMessageBoxYesNo(string titleAndMessage, int callbackTag, Action<int, string>? callback) { }

    public void ShowMessageBoxYesNo(string title, string message, int callbackTag, Action<int, string>? callback) =>
        ShowMessageBoxYesNo($"{title}|{message}", callbackTag, callback);

    public void ShowAwardDialog(string thisAppId, string url) =>
        Send(ACTION_VOID_AWARD_SHOW_DIALOG, "|", thisAppId, url);

    public void ShowForParentDialog(string thisAppId, string url) =>
        Send(_ACTION_VOID_FORPARENTS_SHOW_DIALOG, "|", thisAppId, url);

    /// <summary>
    /// The default leaves openInApp aside and hands the address to the engine.
    /// </summary>
    public virtual void OpenURL(string url, bool openInApp = false) => App.OpenAddress(url);

    public virtual void SendEMail(string toAddress, string subject, string content, string attachment) =>
        Send(ACTION_VOID_SENDMAIL, "|", toAddress, subject, content, attachment);

    public virtual void SendEMail(string allInOne) => CallAction_Void(ACTION_VOID_SENDMAIL, allInOne);

    /// <summary>
    /// The Facebook id goes first in the text, though it is the last parameter.
    /// </summary>
    public virtual void FacebookUploadPhoto(string photoFileName, string description, string facebookId) =>
        Send(ACTION_VOID_UPLOAD_PHOTO_FACEBOOK, "|", facebookId, photoFileName, description);

    /// <summary>
    /// Goes through the virtual method, so overriding FacebookUploadPhoto changes this one too.
    /// </summary>
    public virtual void SharePhoto(string photoFileName, string description, string facebookId) =>
        FacebookUploadPhoto(photoFileName, description, facebookId);

    public virtual void RichSharePhoto(string photoFileName, string description, string URL, string hashTag) =>
        Send(ACTION_VOID_IOS_RICH_SHARE_PHOTO, "|", photoFileName, description, URL, hashTag);

    public abstract void SaveTextureToSystemAlbum(Texture texture, string folderName);

    public abstract void SaveLastScreenshotToSystemAlbum(string folderName);

    public virtual void ShowARCamera(
        int callbackTag, string topFileName, bool topTouchAble, bool topFullscreen, bool bgTouchAble,
        bool bgFullscreen, Action<int, string>? callback, bool cameraFrame, string otherParams)
    {
        // The tag and the callback stay out of the text and travel beside it; cameraFrame
        // therefore follows bgFullscreen directly.
        var text = Join(
            "|", topFileName, topTouchAble, topFullscreen, bgTouchAble, bgFullscreen, cameraFrame, otherParams);
        CallAction_Void_Callback(_ACTION_VOID_CALLBACK_ARCAMERA, callbackTag, text, callback);
    }

    public virtual void InstallShortcut(string msg) { }

    public virtual void CheckShortcutInstalled() { }
}
