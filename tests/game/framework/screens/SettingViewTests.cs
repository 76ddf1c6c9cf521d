/*
 * Checks the settings window by clicking its switches and buttons and looking at what follows:
 * playing sound sources, recorded native requests, stored preferences and PlayerData. Every test
 * enters through Open, which goes by way of the title. The Music property is the shared probe for
 * background music, and the Switches names serve both as click targets and as paths to the On and
 * Off objects. Remembered settings are tested by playing twice over the same folder.
 */
using Brambleway.Engine.Audio;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Ui;
using ORVIA;

namespace Brambleway.Game.Tests.Framework.Screens;

public sealed class SettingViewTests
{
    private const int Vibration = OVNativeAction._ACTION_VOID_UI_IMPACT_FEEDBACK;

    private static readonly string[] Switches = ["Music", "Sound", "Vibration"];

    /// <summary>
    /// Searches afresh on every read, so it tells what plays at that moment; null means that no
    /// looping source is playing.
    /// </summary>
    private static SoundSource? Music => Scenes.FindAll<SoundSource>().Find(it => it.Loops && it.IsPlaying);

    [Fact]
    public void TheSwitchesSilenceTheGameAndAreRemembered()
    {
        using var data = new TempFolder();
        GameHost.Play(
            game =>
            {
                Open(game);
                Assert.NotNull(Music);

                Array.ForEach(Switches, game.Click<SettingView>);
                game.Advance(1);
                // The clicks on the switches may have caused vibration requests before that switch
                // was off. Clearing them here leaves just the click on Close to be judged.
                game.Native.Requests.Clear();
                game.Click<SettingView>("Close");

                Assert.False(game.Shows<SettingView>());
                Assert.DoesNotContain(Scenes.FindAll<SoundSource>(), source => source.IsPlaying);
                Assert.Empty(game.Native.TextsOf(Vibration));
            },
            data.Path);
        GameHost.Play(
            game =>
            {
                Open(game);
                // The path goes from the Off object up to its switch and down to On, whose being
                // inactive shows that the stored choice was read back.
                Assert.All(Switches, name => Assert.False(game.Part<SettingView>($"{name}/Off").Find("../On")!.Active));
                Assert.Null(Music);

                game.Click<SettingView>("Music");
                game.Click<SettingView>("Sound");
                Assert.True(Common.IsPlaySoundEffect("Common:button"));
                game.Click<SettingView>("Vibration");

                Assert.NotNull(Music);
                // Three switches were clicked but one request is expected: vibration was still off
                // during the first two clicks, and its own click is the first to be felt.
                Assert.Equal(["2"], game.Native.TextsOf(Vibration));
            },
            data.Path);
    }

    [Fact]
    public void MusicThatIsSwitchedBackOnGoesOnFromWhereItWas() => GameHost.Play(game =>
    {
        Open(game);
        // Keeps the clip object itself, since the template is renamed below and could no longer
        // lead back to the same tune.
        var tune = Music!.Clip;

        // Starting afresh would pick this up.
        SoundTemplateData.Instance.Tem("Common:bg")!.Name = "pop";
        game.Click<SettingView>("Music");
        game.Advance(1);
        Assert.Null(Music);
        game.Click<SettingView>("Music");

        Assert.Same(tune, Music!.Clip);
    });

    [Fact]
    public void OnlyPlayersInTheEUAreOfferedTheConsentPage() => GameHost.Play(game =>
    {
        Assert.False(Open(game).gdprBtn.Active);
        game.Click<SettingView>("Close");
        // Written between two openings of the window, because the button is hidden in the first
        // and must be offered in the second.
        Preferences.WriteInt("IsEUName", 1);

        // The button lies within the panel, below the switches.
        var button = Open(game).gdprBtn.Require<UiRect>().WorldCorners();
        var bottom = game.Part<SettingView>("Panel").Require<UiRect>().WorldCorners().Min(corner => corner.Y);
        Assert.InRange(button.Min(corner => corner.Y), bottom + 0.1f, float.MaxValue);
        // Y grows upwards, so the button's lowest corner must clear the panel's bottom edge by
        // 0.1, and its highest must stay at least 0.7 below the position of the Vibration switch.
        Assert.InRange(button.Max(corner => corner.Y), bottom, game.Part<SettingView>("Vibration").Position.Y - 0.7f);
        game.Click<SettingView>("Privacy");

        Assert.Equal("GDPR", Scenes.CurrentName);
    });

    [Fact]
    public void TheDeveloperControlsAreHiddenAndGiveEverythingOrEraseIt() => GameHost.Play(game =>
    {
        (PlayerData.CoinCount, PlayerData.CurrentLevelIndex) = (35, 3);
        var view = Open(game);
        Assert.All([view.addCoinBtn, view.unlockBtn, view.dropSelect.Owner], it => Assert.False(it.IsActiveInScene));
        // The controls are inactive in the scene until this parent is switched on; after that all
        // three can be clicked.
        view.addCoinBtn.Parent!.Active = true;

        game.Click(view.addCoinBtn);
        game.Click(view.unlockBtn);
        // The 35 coins set at the start plus 10000 from the button.
        Assert.Equal("10035", game.Part<CoinView>("Text").Require<UiText>().Text);
        Assert.Equal(123, PlayerData.MaxUnlockLevel);
        Assert.Equal(HomeItemTemplateData.Instance.data.Length, PlayerData.GetHomeInfo().GetOwnHomeCount());
        Assert.Equal(SkinTemplateData.Instance.data.Length, PlayerData.GetSkinInfo().ownSkinList.Count);
        Assert.Contains("\"npcId\":12", PlayerData._npcInfoJson);

        game.Click(view.dropSelect.Owner);
        game.Click<SettingView>("Group B");
        game.WaitFor<TapView>();
        // Picking a group wipes the progress just given: no coins, level 1 and only the first two
        // figures. The title has to be awaited first, as the choice leads back there.
        Assert.Equal((0, 1), (PlayerData.CoinCount, PlayerData.CurrentLevelIndex));
        Assert.Equal([1, 2], PlayerData.GetNpcInfo().ownNpcList.Select(npc => npc.npcId));
    });

    /// <summary>
    /// Leaves a second for the window to settle before checking that no text overflows, so each
    /// test that opens the settings also checks their layout.
    /// </summary>
    private static SettingView Open(GameHost game)
    {
        game.OpenTitle();
        game.Click<TapView>("Settings");
        game.Advance(1);
        Assert.Empty(UIManager.UiRoot.OverflowingTexts());
        return game.Window<SettingView>();
    }
}
