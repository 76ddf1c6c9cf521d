/*
 * Takes the calls that the game makes to a phone's native layer and serves them on the desktop.
 * Install puts an instance behind the platform bridge, and from then on Call receives a class
 * name, a method name and loose arguments. Queries go to DeviceAnswers and return text, while
 * requests go through Serve to the banner, the advertisements, the dialogs or the system.
 */
using Brambleway.Companion.Cards;
using Brambleway.Engine.Platform;

namespace Brambleway.Companion;

/// <summary>Does on the desktop what a phone's native layer does for the game.</summary>
public sealed class NativeLayer : IPlatformLayer
{
    /// <summary>
    /// Compared letter by letter with the class name in each call, so a changed character would
    /// send the calls to the default case.
    /// </summary>
    private const string FacadeClass = "kx.utils.OVLibraryAndroidEngine";

    private readonly DeviceAnswers _device;
    private readonly Banner _banner;
    private readonly Advertisements _advertisements;
    private readonly Dialogs _dialogs;

    private NativeLayer(CompanionSettings settings)
    {
        // Advertisements and dialogs share this one pile. The banner is made before DeviceAnswers,
        // which reports on that same banner's visibility and size.
        var pile = new CardPile();
        _banner = new Banner(settings.Banners);
        _device = new DeviceAnswers(settings, _banner);
        _advertisements = new Advertisements(settings, pile);
        _dialogs = new Dialogs(pile);
    }

    /// <summary>Puts a companion behind the world's platform bridge, before the first scene loads.</summary>
    public static void Install()
    {
        TypeCatalog.Register(typeof(NativeLayer).Assembly);
        World.Get<PlatformBridge>().Layer = new NativeLayer(App.Settings.Read<CompanionSettings>());
    }

    /// <summary>
    /// Answers text for a query, null for a request and the empty text for a call that matches no
    /// case. The patterns test the number, order and runtime types of the arguments, so a null text
    /// matches none of the three. With a callback, the tag comes before the text.
    /// </summary>
    public string? Call(string className, string method, object[] arguments)
    {
        switch (className, method, arguments)
        {
            case (FacadeClass, "android_callaction_retstring", [int query, string text]):
                return _device.To((ActionId)query, text);
            case (FacadeClass, "android_callaction_void", [int request, string text]):
                Serve((ActionId)request, text, tag: null);
                return null;
            case (FacadeClass, "android_callaction_void_callback", [int request, int tag, string text]):
                Serve((ActionId)request, text, tag);
                return null;
            default:
                // The channel's own classes: the desktop has no channel rules, and the empty text means no.
                return "";
        }
    }

    /// <summary>
    /// The fields are address, subject and body. Escaping protects spaces and ampersands, so "Hi
    /// there" becomes "Hi%20there", and the at sign is put back afterwards. Missing fields leave
    /// their part empty. The address field exists even for an empty text, since Split returns at
    /// least one element.
    /// </summary>
    private static string MailAddress(string[] fields) =>
        $"mailto:{Uri.EscapeDataString(fields[0]).Replace("%40", "@")}"
        + $"?subject={Uri.EscapeDataString(fields.ElementAtOrDefault(1) ?? "")}"
        + $"&body={Uri.EscapeDataString(fields.ElementAtOrDefault(2) ?? "")}";

    /// <summary>
    /// The tag is passed on to the OK and yes-or-no dialogs and ignored by the other requests. It
    /// is null when the game asked for no callback.
    /// </summary>
    private void Serve(ActionId request, string text, int? tag)
    {
        switch (request)
        {
            case ActionId.ShowBanner:
                _banner.Show(text);
                break;
            case ActionId.HideBanner or ActionId.RemoveBanner:
                _banner.Hide();
                break;
            case ActionId.ShowInterstitial:
                _advertisements.ShowInterstitial();
                break;
            case ActionId.ShowVideo:
                _advertisements.ShowVideo();
                break;
            case ActionId.OkDialog:
                _dialogs.Tell(text, tag);
                break;
            case ActionId.YesNoDialog:
                _dialogs.Ask(text, tag);
                break;
            case ActionId.ConfirmQuit:
                _dialogs.GoBack();
                break;
            case ActionId.FirstRatingPrompt or ActionId.RatingPrompt:
                _dialogs.AskForRating(text);
                break;
            case ActionId.OpenAddress:
                // What follows the bars asks for a browser inside the game, which the desktop does without.
                App.OpenAddress(text.Split("|||")[0]);
                break;
            case ActionId.SendMail:
                App.OpenAddress(MailAddress(text.Split('|')));
                break;
            case ActionId.OpenStorePage:
                // Removes all leading commas, so ",,x" opens "x".
                App.OpenAddress(text.TrimStart(','));
                break;
            case ActionId.SetConsent:
                // Only the exact text "1" is stored as consent; anything else is remembered as a
                // refusal.
                DeviceAnswers.RememberConsent(text == "1");
                break;
            default:
                // Vibration, notifications and the like have nothing to act on here.
                Log.Info($"Companion accepted {request}: {text}");
                break;
        }
    }
}
