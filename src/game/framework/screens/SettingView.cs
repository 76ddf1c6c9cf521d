/*
 * Flips music, voice and vibration, leads to the consent page and gives developers shortcuts
 * through the player's progress. OnWake wires the buttons and draws each switch from its stored
 * state; a switch's handler then flips the setting and reads it back to redraw. The consent button
 * and the room for it appear only where Gdpr.IsEu() holds. The developer buttons add to
 * PlayerData, while the drop-down resets it and loads the current level.
 */
using Brambleway.Engine.Ui;
using Brambleway.Game.Services.Consent;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Framework.Screens;

/// <summary>The settings: three switches, the way to the consent page, and a hidden panel for developers.</summary>
public sealed class SettingView : BaseView
{
    private const int DeveloperCoins = 10000;
    private const int FirstGroupVersion = 2010;

    // The height that the panel gains for the row of the consent button.
    private const float ConsentRowHeight = 140;

    public UiDropDown dropSelect = null!;
    public SceneObject closeBtn = null!;
    public SceneObject musicBtn = null!;
    public SceneObject voiceBtn = null!;
    public SceneObject shakeBtn = null!;
    public SceneObject addCoinBtn = null!;
    public SceneObject unlockBtn = null!;
    public SceneObject gdprBtn = null!;

    /// <summary>The drop-down entry for a configuration version; all share the first.</summary>
    public static int GetConIndex(string text) => 0;

    public override void Init(object[] args)
    {
    }

    protected override void OnWake()
    {
        // Set before OnGroup is subscribed, so this assignment cannot reach the handler, which
        // would reset the player's data.
        dropSelect.Value = 0;
        dropSelect.Changed += OnGroup;
        EventHandle.RegistEvent<EventHandle.Click>(closeBtn, OnClose);
        EventHandle.RegistEvent<EventHandle.Click>(musicBtn, OnMusic);
        EventHandle.RegistEvent<EventHandle.Click>(voiceBtn, OnVoice);
        EventHandle.RegistEvent<EventHandle.Click>(shakeBtn, OnShake);
        EventHandle.RegistEvent<EventHandle.Click>(addCoinBtn, OnAddCoin);
        EventHandle.RegistEvent<EventHandle.Click>(unlockBtn, OnUnlock);
        EventHandle.RegistEvent<EventHandle.Click>(gdprBtn, OnGDPR);
        SetBtnState(musicBtn, Voice.GetMusic());
        SetBtnState(voiceBtn, Voice.GetVoice());
        SetBtnState(shakeBtn, PlayerData.IsShake);
        // Hiding the parent hides everything placed beneath it along with the coin button.
        addCoinBtn.Parent!.Active = false;
        gdprBtn.Active = Gdpr.IsEu();
        if (gdprBtn.Active)
        {
            MakeRoomForConsent();
        }
    }

    // Few players are offered the consent page, so the panel grows downwards for it only when it is there.
    private void MakeRoomForConsent()
    {
        var panel = gdprBtn.Parent!;
        panel.Require<UiRect>().Size += new Vector2(0, ConsentRowHeight);
        // Half of the added height, 70 of 140, keeps the top edge where it was when the panel
        // grows about its centre.
        panel.LocalPosition -= new Vector3(0, ConsentRowHeight / 2, 0);
    }

    /// <summary>
    /// Exactly one of the two children is active afterwards; Require looks both up by name, so each
    /// button needs an "On" and an "Off".
    /// </summary>
    private static void SetBtnState(SceneObject btn, bool isOn)
    {
        btn.Require("On").Active = isOn;
        btn.Require("Off").Active = !isOn;
    }

    private void OnClose(SceneObject button) => UIManager.CloseWindow<SettingView>(true);

    private void OnGDPR(SceneObject button) => Gdpr.GameSettingButtonGoDGPR();

    private void OnMusic(SceneObject button)
    {
        Voice.SetMusic(!Voice.GetMusic());
        SetBtnState(musicBtn, Voice.GetMusic());
    }

    // This switch and the next give their feedback after the change, so only when they were switched on.
    private void OnVoice(SceneObject button)
    {
        Voice.SetVoice(!Voice.GetVoice());
        CommonHelper.PlayAudio("button");
        SetBtnState(voiceBtn, Voice.GetVoice());
    }

    private void OnShake(SceneObject button)
    {
        PlayerData.IsShake = !PlayerData.IsShake;
        CommonHelper.Vibrate(2);
        SetBtnState(shakeBtn, PlayerData.IsShake);
    }

    private void OnAddCoin(SceneObject button)
    {
        PlayerData.CoinCount += DeveloperCoins;
        // Sent after the new count is stored, so a listener that reads CoinCount gets the
        // increased value.
        EventListenerManager.SendEvent(ConstantDefine.COIN_REFRESH);
    }

    private void OnUnlock(SceneObject button)
    {
        PlayerData.MaxUnlockLevel = ConstantDefine.MaxLevelCount;
        var homes = PlayerData.GetHomeInfo();
        // The filter runs lazily, while the loop adds homes to the owned record. That is sound
        // because the enumeration walks the table's array, not the record being changed.
        foreach (var home in HomeItemTemplateData.Instance.data.Where(home => !homes.CheckHomeIsOwn(home.Id)))
        {
            homes.AddOwnHome(new PlayerData.HomeItemInfo { homeId = home.Id });
        }

        foreach (var npc in NpcTemplateData.Instance.data)
        {
            PlayerData.AddNpc(npc.Id);
        }

        foreach (var skin in SkinTemplateData.Instance.data)
        {
            PlayerData.GetSkinInfo().AddOwnSkin(skin.Id);
        }

        // Saving follows the loops, so that each of the three records is stored with all of its
        // additions.
        PlayerData.SaveHomeInfo();
        PlayerData.SaveNpcInfo();
        PlayerData.SaveSkinInfo();
    }

    private void OnGroup(int group)
    {
        // The reset comes first, so the load at the end takes the level that is current after it.
        // Entry 0 also passes 2010 to ResetConversion; other entries skip that step.
        PlayerData.ResetData();
        if (group == 0)
        {
            StarforgeHelper.ResetConversion(FirstGroupVersion);
        }

        ScenesApiManager.Instance.LoadSceneByIndex(PlayerData.CurrentLevelIndex);
    }
}
