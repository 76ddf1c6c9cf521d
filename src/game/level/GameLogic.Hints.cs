/*
 * Empties slots at once, then builds one tween sequence that places the solution's icons one after
 * another. FullTipInfo parses the solution text into entries; OnRunTip plays them all,
 * OnRunTipBySceneId only the entry of one scene. Both go through BeginHint, which resets the state
 * and replaces a running sequence, and AppendPlacements, which queues the flights. The slots must
 * stand in the same order as the entries' icons.
 */
using Brambleway.Engine.Tweens;
using Brambleway.Game.Level.Hud;
using Brambleway.Game.Level.Records;

namespace Brambleway.Game.Level;

// Hints fly the solution's icons from the bar into their slots.
public sealed partial class GameLogic
{
    private const float FlightSeconds = 0.5f;
    private const float LandingSeconds = 0.5f;

    private readonly List<TipInfo> tipInfoList = [];
    private Sequence? tipSeq;

    private void FullTipInfo()
    {
        tipInfoList.Clear();
        // Splitting an empty text would still yield one piece for TipInfo.Parse.
        if (tipInfoContent.Length > 0)
        {
            tipInfoList.AddRange(tipInfoContent.Split(';').Select(TipInfo.Parse));
        }

        sceneCount = tipInfoList.Count;
        currentTipInfoList = tipInfoList;
    }

    // Input stays refused after the last icon has landed: the ending's EndNode gives it back.
    private void OnRunTip()
    {
        if (BeginHint(slots) is not { } hint)
        {
            return;
        }

        for (var entry = 0; entry < tipInfoList.Count; entry++)
        {
            AppendPlacements(hint, entry).Wait(tipInfoList[entry].animationTime);
        }
    }

    private void OnRunTipBySceneId(int sceneId)
    {
        if (sceneId < 0 || BeginHint(slots.Where(slot => !CheckTipSceneId(slot.sceneId))) is not { } hint)
        {
            return;
        }

        // Only after BeginHint, whose loop runs the lazy filter above: CheckTipSceneId is asked
        // about each slot while they are being emptied.
        AddTipSceneId(sceneId);
        AppendPlacements(hint, sceneId - 1).Wait(ConstantDefine.NewTipWaitTime).Call(() => isTip = false);
    }

    private Sequence? BeginHint(IEnumerable<SlotController> slotsToEmpty)
    {
        if (tipInfoContent.Length == 0)
        {
            Log.Error("错误，该关卡未配置提示功能所需通关条件！！！");
            return null;
        }

        isTip = useTip = true;
        foreach (var slot in slotsToEmpty)
        {
            slot.ResetSlot();
        }

        isPassLevel = false;
        tipSeq?.Kill();
        return tipSeq = new Sequence(this);
    }

    private Sequence AppendPlacements(Sequence hint, int entry)
    {
        var hud = UIManager.GetWindow<GameView>()!;
        var flyer = hud.currentSelectIcon.Owner;
        // Entries share one run of slots: if the first two hold 3 and 2 icons, the third starts at
        // index 5.
        var position = tipInfoList.Take(entry).Sum(earlier => earlier.iconIndexList.Count);
        foreach (var icon in tipInfoList[entry].iconIndexList)
        {
            // Counted up before the IsFixed test, since a fixed slot still uses up its icon.
            var slot = slots[position++];
            if (slot.IsFixed)
            {
                continue;
            }

            var item = hud.GetItemByIndex(icon)!;
            hint.Call(() => hud.Lift(item, item.Owner.Position))
                .Then(flyer.MoveTo(GameView.PlaceOf(slot), FlightSeconds))
                .Call(() =>
                {
                    flyer.Active = false;
                    slot.SetSlotValue(icon, needRefresh: true);
                })
                .Wait(LandingSeconds);
        }

        return hint;
    }
}
