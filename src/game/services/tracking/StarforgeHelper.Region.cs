/*
 * Asks a web address, on the GOOGLE_PLAY channel only, whether the game may run where it is, and
 * keeps the answer in IsMainlandIPChecked. A failed request is repeated after growing delays, and
 * an answer of "2" shows a dialog whose callback quits the game.
 */
using System.Collections;
using Brambleway.Engine.Web;
using ORVIA;

namespace Brambleway.Game.Services.Tracking;

// The check that keeps one store's build out of a region where it may not be played.
public partial class StarforgeHelper
{
    private const float FirstRegionRetrySeconds = 30;

    private RegionState IsMainlandIPChecked;
    private int MainlandIPCheckTimes;

    private enum RegionState
    {
        NotChecked,
        Allowed,
        Blocked,
    }

    /// <summary>
    /// Also true without an Instance and while no answer has come; only Blocked makes it false.
    /// </summary>
    public static bool IsStarforgeEnabled() => Instance?.IsMainlandIPChecked != RegionState.Blocked;

    private void StartCheckMainlandIP4GooglePlay() => StartRoutine(CheckMainlandIP4GooglePlay());

    private IEnumerator CheckMainlandIP4GooglePlay()
    {
        if (MAINLAND_IP_CHECK_URL == ""
            || OVNative.Instance.GetChannelName() != "GOOGLE_PLAY"
            || IsMainlandIPChecked != RegionState.NotChecked)
        {
            yield break;
        }

        using var call = WebCall.Get(MAINLAND_IP_CHECK_URL);
        yield return call;
        if (call.Error is { } error)
        {
            Log.Info("Mainland IP Checker Failed : " + (error == "" ? "No Error Info" : error));
            // The count is raised after use, so the delays run 30, 60, 120 seconds and so on,
            // without an upper limit.
            CallAfter(FirstRegionRetrySeconds * MathF.Pow(2, MainlandIPCheckTimes++), StartCheckMainlandIP4GooglePlay);
            yield break;
        }

        Log.Info("Mainland IP Checker Success : " + call.Text);
        IsMainlandIPChecked = call.Text == "2" ? RegionState.Blocked : RegionState.Allowed;
        if (IsMainlandIPChecked == RegionState.Blocked)
        {
            OVNative.Instance.CallAction_Void_Callback(
                OVNativeAction.ACTION_VOID_CALLBACK_DIALOG_OK, -1, "错误|本应用暂不支持在中国大陆地区使用", (_, _) => App.Quit());
        }
    }
}
