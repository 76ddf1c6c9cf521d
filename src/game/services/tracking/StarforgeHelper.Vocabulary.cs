namespace Brambleway.Game.Services.Tracking;

// The names and numbers that the service knows.
public partial class StarforgeHelper
{
    public const string SF_EVENT_INSTALL = "$install";
    public const string SF_EVENT_LOGIN = "$login";
    public const string SF_EVENT_SESSION = "$session";
    public const string SF_EVENT_BACKGROUND = "background";
    public const string SF_EVENT_LEVELSTART = "levelStart";
    public const string SF_EVENT_LEVELEND = "levelEnd";
    public const string SF_EVENT_STORYLINE = "storyline";
    public const string SF_EVENT_CLICKBUTTON = "clickButton";
    public const string SF_EVENT_UNLOCK = "unlock";
    public const string SF_EVENT_TIPS = "tips";
    public const string SF_EVENT_ROOM = "room";
    public const string SF_EVENT_DEVICEINFO = "deviceinfo";
    public const string SF_EVENT_GDPR = "gdpr";

    /// <summary>Whether the player is inside a level.</summary>
    public enum GameState
    {
        InTheGame = 0,
        OutTheGame = 1,
    }

    /// <summary>Where a level was started from.</summary>
    public enum LevelStartType
    {
        TapToStart = 1,
        Ok = 2,
        Next = 3,
        Home = 4,
    }

    /// <summary>How a level was left.</summary>
    public enum LevelEndType
    {
        Normal = 1,
        Skip = 2,
        ToGdpr = 3,
    }

    /// <summary>A moment in the telling of a story.</summary>
    public enum LineType
    {
        Finished = 1,
        FullNoFinish = 2,
        FirstSetCharacter = 3,
        PopFailedUi = 4,
    }

    /// <summary>The buttons whose clicks are reported.</summary>
    public enum ButtonType
    {
        Skip = 1,
        Reset = 2,
        Tip = 3,
        ResultBack = 4,
        ResultHome = 5,
    }

    /// <summary>What an item was paid with.</summary>
    public enum BuyType
    {
        Money = 1,
        Video = 2,
    }

    /// <summary>A step in asking for a hint.</summary>
    public enum TipAction
    {
        ClickTip = 1,
        ChooseTip = 2,
    }

    /// <summary>Why an advertisement failed; sent by name.</summary>
    public enum AdsFailReason
    {
        None = 0,
        NetworkNotReachable = 1,
        NotReady = 2,
        UserCancel = 3,
        Timeout = 4,
        Cooldown = 5,
    }
}
