using Brambleway.Engine.Platform;

namespace Brambleway.Companion;

/// <summary>Sends reply texts to the game, which gets them in a later frame.</summary>
internal static class Replies
{
    // The game hands any reply it does not know to its pending callback, so send only what was asked for.
    public static void Send(ActionId action, string value = "", int tag = 0) =>
        PlatformBridge.Post(
            "_OVLibraryEngine_", "Native_Callback", FormattableString.Invariant($"{tag}#$#{value}#$#{(int)action}"));
}
