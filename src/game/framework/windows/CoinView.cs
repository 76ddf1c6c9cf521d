/*
 * Listens for two game events and keeps the shown number in step with PlayerData.CoinCount.
 * COIN_REFRESH writes the saved total at once, while COIN_ADD goes to AddCoins, which saves the
 * new total, animates the number towards it and starts the flight of the coins. The saved value
 * leads and the text follows, so an interrupted animation costs no coins. Listeners are registered
 * on waking and removed on destruction, so a counter that is merely hidden still takes payments.
 */
using System.Collections;
using System.Globalization;
using Brambleway.Engine.Tweens;
using Brambleway.Engine.Ui;

namespace Brambleway.Game.Framework.Windows;

/// <summary>The coin counter. It stores the coins that are added, counts them up and lets some fly in.</summary>
public sealed class CoinView : BaseView
{
    private const float CountSeconds = 1;
    private const float CoinInterval = 0.15f;
    private const float FlightSeconds = 0.3f;

    private UiText CoinText = null!;
    private SceneObject CoinIcon = null!;
    private SceneObject CoinFlyNode = null!;
    /// <summary>
    /// The children of CoinFlyNode, reused for every flight; their number sets how many coins fly,
    /// whatever the amount added.
    /// </summary>
    private List<SceneObject> CoinList = [];
    private Tween? CoinChangeAnimation;

    public override void Init(object[] args) => ShowSavedTotal();

    protected override void OnWake()
    {
        CoinText = Owner.Require("CoinNode/Frame/Text").Require<UiText>();
        CoinIcon = Owner.Require("CoinNode/Icon");
        CoinFlyNode = Owner.Require("CoinFlyNode");
        CoinList = [.. CoinFlyNode.Children];
        EventListenerManager.RegisterEventListener(this, ConstantDefine.COIN_REFRESH, ShowSavedTotal);
        EventListenerManager.RegisterEventListener<int, Vector3>(this, ConstantDefine.COIN_ADD, AddCoins);
    }

    protected override void OnDestroy()
    {
        EventListenerManager.UnregisterEventListener(this, ConstantDefine.COIN_REFRESH);
        EventListenerManager.UnregisterEventListener(this, ConstantDefine.COIN_ADD);
    }

    private void ShowSavedTotal() => Show(PlayerData.CoinCount);

    private void Show(int count) => CoinText.Text = count.ToString(CultureInfo.InvariantCulture);

    private void AddCoins(int addCount, Vector3 startPos)
    {
        // A closed counter listens until the frame ends; together with its successor it would pay twice.
        if (Owner.IsDoomed)
        {
            return;
        }

        var nowCount = PlayerData.CoinCount;
        // Saved before the animation starts. With 100 coins and 20 added, 120 is stored at once
        // while the text runs from 100; if 5 more come midway, the count restarts at 120 and runs
        // to 125.
        PlayerData.CoinCount = nowCount + addCount;
        CoinChangeAnimation?.Kill();
        CoinChangeAnimation = Tween.Count(this, nowCount, nowCount + addCount, CountSeconds, Show).Eased(Ease.Linear);
        // A hidden counter skips the flight alone; the coins are already saved.
        if (Owner.IsActiveInScene)
        {
            StartRoutine(FlyCoins(startPos));
        }
    }

    private IEnumerator FlyCoins(Vector3 startPos)
    {
        foreach (var coin in CoinList)
        {
            // The wait also precedes the first coin. As a flight lasts two intervals, a coin lands
            // about when the second one after it sets off.
            yield return Wait.Seconds(CoinInterval);
            coin.Position = startPos;
            coin.Active = true;
            coin.MoveTo(CoinIcon.Position, FlightSeconds).WhenDone(() => coin.Active = false);
        }
    }
}
