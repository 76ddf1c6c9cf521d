/*
 * Follows a native reply into the game. The text consists of tag, value and action parted by #$#,
 * and Native_Callback turns it into an event, a call of the pending callback, a call of a
 * component's method, or nothing. Further tests watch what replies do to the sound, the reward
 * lock and quitting. They mostly hand the text straight to a facade, while the last one posts it
 * by object name and so needs a frame to pass. Tests that touch the shared instances run isolated.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Platform;
using Brambleway.Native.Sound;
using ORVIA;

namespace Brambleway.Native.Tests.Facade;

public sealed class ReplyTests
{
    [Theory]
    [InlineData("5#$#abc#$#120", "closed abc")]
    [InlineData("-3#$##$#7", "pending -3 ")]
    [InlineData("0#$#3|rv#$#122", "click 3 rv")]
    [InlineData("0#$#2#$#122", "click 2 ")]
    [InlineData("0#$#net#$#185", "no video net")]
    [InlineData("0#$#Hear,now,later#$#56", "heard now,later")]
    [InlineData("0#$#Hear#$#56", null)]
    [InlineData("0#$#x#$#122", null)]
    [InlineData("0#$##$#68", null)]
    [InlineData("x#$##$#7", null)]
    [InlineData("0#$#7", null)]
    [InlineData("0#$#a#$#b#$#7", null)]
    public void AReplyReachesOneListenerAtMost(string reply, string? expected)
    {
        // In "0#$#3|rv#$#122" the value is split once more, into kind 3 and text rv. Too few or
        // too many fields, a tag or kind that is no number, and a method name without a comma
        // behind it reach nobody.
        using var host = new TestHost();
        var heard = new SceneObject().Add<Listener>().Heard;
        // The inactive listener shares the list, so if it heard the reply too there would be two
        // entries.
        new SceneObject { Active = false }.Add<Listener>().Heard = heard;
        var native = new OVNative_Android();
        native.OnInterstitialClose += value => heard.Add($"closed {value}");
        native.OnAdsClick += (kind, text) => heard.Add($"click {kind} {text}");
        native.OnRewardedVideoLoadFail += value => heard.Add($"no video {value}");
        native.ShowMessageBoxYesNo("", 1, (tag, value) => heard.Add($"pending {tag} {value}"));

        native.Native_Callback(reply);
        // SingleOrDefault gives null for no entry and throws for more than one.
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    [Fact]
    public void OnlyTheLatestRequestWithACallbackHearsTheReplies()
    {
        using var host = new TestHost();
        var native = new OVNative_Android();
        var heard = new List<string>();
        native.ShowMessageBoxYesNo("t|m", 1, (tag, value) => heard.Add($"first {tag} {value}"));
        native.ShowMessageBoxYesNo("t|m", 2, (tag, value) => heard.Add($"second {tag} {value}"));
        native.Native_Callback("2#$#Y#$#3");
        // The tag does not choose the callback: a reply tagged 1 still goes to the second
        // request's callback, which is told the tag.
        native.Native_Callback("1#$#N#$#3");
        // A request without a callback also ends the wait of the one before, so the next reply is
        // not heard.
        native.ShowMessageBox("t|m");
        native.Native_Callback("2#$#Y#$#3");
        Assert.Equal(["second 2 Y", "second 1 N"], heard);
    }

    [Theory]
    [InlineData(119, 120)]
    [InlineData(119, 121)]
    [InlineData(94, 95)]
    public void SoundComesBackHoweverAnInterruptionEnds(int start, int end)
    {
        using var host = new TestHost();
        var native = new OVNative_Android();
        native.Native_Callback($"0#$##$#{start}");
        Assert.Equal(0, SoundListener.Volume);
        native.Native_Callback($"0#$##$#{end}");
        Assert.Equal(1, SoundListener.Volume);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AVideoSilencesTheGameAndUnlocksItsKey(bool muted, float volumeAfterwards) => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var native = OVNative.Instance;
        KXSound2D.Mute = muted;
        native.ShowRewardedVideo("Tip", resetItemLocked: true);
        native.Native_Callback("0#$##$#54");
        Assert.Equal((0, false), (SoundListener.Volume, native.IsRewardItemUnlocked("Tip")));
        native.Native_Callback("0#$##$#53");
        native.Native_Callback("0#$##$#55");
        // After the video the volume follows the mute setting again, so a muted game stays at 0.
        Assert.Equal((volumeAfterwards, true), (SoundListener.Volume, native.IsRewardItemUnlocked("Tip")));
        // Asking again locks the item at once, before any reply has come.
        native.ShowRewardedVideo("Tip", resetItemLocked: true);
        Assert.False(native.IsRewardItemUnlocked("Tip"));
    });

    [Fact]
    public void OnlyTheFirstApplicationObjectStaysAndTakesReplies() => Isolated.Run(() =>
    {
        using var host = new TestHost();
        var first = new SceneObject().Add<KXApplication>();
        var second = new SceneObject().Add<KXApplication>();
        PlatformBridge.Post("_OVLibraryEngine_", "Native_Callback", "0#$##$#16");
        // A posted reply is not delivered at once but with the next frame.
        Assert.False(host.World.QuitRequested);
        host.Step();

        Assert.True(host.World.QuitRequested);
        Assert.Same(first, KXApplication.AppInstance);
        Assert.False(second.IsAlive());
        Assert.Single(Scenes.FindAll<KXSound2D>());
        Assert.False(first.Busy);
        // Busy depends on the clock: time moves on here without a new frame, and that alone turns
        // it true.
        host.Clock.Advance(0.017);
        Assert.True(first.Busy);
    });

    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        public void Hear(string text) => Heard.Add($"heard {text}");
    }
}
