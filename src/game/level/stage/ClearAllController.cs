using Brambleway.Engine.Drawing;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;

namespace Brambleway.Game.Level.Stage;

/// <summary>The button that empties every slot of the level. It shows once play starts.</summary>
public sealed class ClearAllController : ResetButton
{
    protected override List<SlotController> Slots => GameLogic.slots;

    public void OnSetSelfVisible(bool v) => Owner.Active = v;

    protected override void OnWake()
    {
        EventListenerManager.RegisterEventListener(this, ConstantDefine.LEVEL_START, OnStart);
        EventListenerManager.RegisterEventListener<bool>(this, ConstantDefine.SET_BUTTON_VISIBLE, OnSetSelfVisible);
    }

    protected override void OnDestroy() =>
        this.StopListening(ConstantDefine.LEVEL_START, ConstantDefine.SET_BUTTON_VISIBLE);

    protected override void OnEmptied() => StarforgeHelper.TrackClickButton(StarforgeHelper.ButtonType.Reset, true);

    protected override void OnAnnounced() => CommonHelper.ShowInterstitial(AdsManager.EInterstitialType.Reset);

    // The start of play, which comes later than the component's own start.
    private new void OnStart() => Owner.Require<SpriteView>().Enabled = true;
}
