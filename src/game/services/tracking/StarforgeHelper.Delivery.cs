/*
 * Sends events to the service in signed batches, one batch at a time. SaveJson appends an event to
 * SEND_JSON, or to WAIT_JSON while a batch is in flight, and OnUpdate calls TimeSend once the gap
 * has passed. TimeSend starts Post through DoSend, and whichever way the request ends, EndRequest
 * moves the waiting events up and frees the next send. ResendTrackSFEvent uses the same route for
 * a single text but leaves the batch state alone.
 */
using System.Collections;
using System.Text;
using Brambleway.Engine.Web;
using Brambleway.Foundation.Packing;
using ORVIA;

namespace Brambleway.Game.Services.Tracking;

// Batches, signed requests and their one retry.
public partial class StarforgeHelper
{
    public const float SEND_GAP_TIME = 2;
    public const int RESEND_NUM = 2;
    public const int TIME_OUT = 40;

    private const float QuitGraceSeconds = 2;

    // The current batch, and the events that came while it was in flight.
    private static string SEND_JSON = "";
    private static string WAIT_JSON = "";

    /// <summary>
    /// The calls that Post is waiting for, kept so that OnQuit can block on them. Those made by Get
    /// are not listed.
    /// </summary>
    private readonly List<WebCall> _inFlight = [];
    private bool IsSending;
    private float CostTime;

    protected override void OnUpdate()
    {
        if (IsSending || SEND_JSON == "")
        {
            return;
        }

        // Time counts only while events wait and no batch is in flight, so a batch stays open
        // about 2 seconds from its first event and later ones can join it.
        CostTime += GameTime.UnscaledDelta;
        if (CostTime >= SEND_GAP_TIME)
        {
            TimeSend();
        }
    }

    // The pause that comes with closing has just reported the session; ending now would cut those requests off.
    protected override void OnQuit()
    {
        var deadline = GameTime.Real + QuitGraceSeconds;
        foreach (var call in _inFlight.ToArray())
        {
            // The calls share one deadline: if the first takes 1.5 seconds, the second gets at
            // most 0.5. The loop runs over a copy because Post removes finished calls from the
            // list.
            call.Block((float)Math.Max(0, deadline - GameTime.Real));
        }
    }

    /// <summary>
    /// Lower-case MD5 of the text followed by AppKey. The text has to be exactly the one sent, so
    /// sign it only after it is complete.
    /// </summary>
    private static string Sign(string text) => CryptUtils.Md5(text + AppKey, Encoding.UTF8).ToLowerInvariant();

    private static void KeepOffline(string json)
    {
        if (HasService)
        {
            SFBrokenNetworkLog.AddNewLog(json);
        }
    }

    private static void Postpone(string json, string logged)
    {
        KeepOffline(json);
        Log.Info($"<color=#00FF00>网络异常,暂缓发送:{logged}</color>");
    }

    /// <summary>
    /// The order of the cases matters: a 5xx status is named first, even if Error is set too. With
    /// status 200 only an empty answer means success, and any text in it is an error. The result is
    /// only logged.
    /// </summary>
    private static string DescribeOutcome(WebCall call, string body) => call switch
    {
        { Status: >= 500 and < 600 } => $"SF Server error1 is :{call.Status},{call.Text}",
        { Error: { } error } => "SF error is :" + error,
        { Status: not 200 } => $"SF Server error2 is :{call.Status},{call.Text}",
        { Text: "" } => "<color=#00FF00>SF request successed:</color>" + body,
        _ => "SF Server response error is:" + call.Text,
    };

    private void SaveJson(string action, object?[] param)
    {
        // Picks the string to append to by reference. Events "a" and "b" become "a,b", which Wrap
        // later puts in brackets.
        ref var batch = ref IsSending ? ref WAIT_JSON : ref SEND_JSON;
        batch += (batch == "" ? "" : ",") + ToJson(action, param);
    }

    private void TimeSend()
    {
        if (IsSending || SEND_JSON == "")
        {
            return;
        }

        CostTime = 0;
        // Set before DoSend, which without a service calls EndRequest at once. Set afterwards, the
        // flag would stay true and block later batches.
        IsSending = true;
        DoSend(SEND_JSON, needServerCallBack: true);
    }

    /// <summary>
    /// The right side is read in full before anything is assigned, so WAIT_JSON reaches SEND_JSON
    /// before it is emptied.
    /// </summary>
    private void ResetSend() => (IsSending, SEND_JSON, WAIT_JSON) = (false, WAIT_JSON, "");

    private void EndRequest(bool isBatch)
    {
        if (isBatch)
        {
            ResetSend();
        }
    }

    private void ResendTrackSFEvent(string json)
    {
        Log.Info("<color=#00FF00>RESEND-TRACK-SF-EVENT:</color>\n" + json);
        DoSend(json, needServerCallBack: false);
    }

    private void DoSend(string json, bool needServerCallBack)
    {
        if (HasService)
        {
            StartRoutine(Post(SF_URL, Wrap(json), needServerCallBack, sendNum: 0));
        }
        else
        {
            // Without a service the batch is dropped, but its state must still be reset.
            EndRequest(needServerCallBack);
        }
    }

    private IEnumerator Post(string url, Envelope json, bool needServerCallBack, int sendNum)
    {
        Log.Info($"POST网络状态:{Network.Reachability}");
        if (!Network.IsReachable)
        {
            // The queue gets the bare events, not the body, because sending them later wraps them
            // again.
            Postpone(json.Events, json.Body);
            EndRequest(needServerCallBack);
            yield break;
        }

        Log.Info(json.Body);
        (string, string)[] headers = [("Content-Type", "application/json"), ("sign", Sign(json.Body))];
        using var call = WebCall.Post(url, Encoding.UTF8.GetBytes(json.Body), headers, TIME_OUT);
        _inFlight.Add(call);
        yield return call;
        _inFlight.Remove(call);

        Log.Info(DescribeOutcome(call, json.Body));
        // Only a timeout or a 5xx status leads to another try. Any other outcome ends the request.
        if (call is { Failure: WebFailure.Timeout } or { Status: >= 500 and < 600 })
        {
            CheckResend(url, json, needServerCallBack, sendNum);
        }
        else
        {
            EndRequest(needServerCallBack);
        }
    }

    private void CheckResend(string url, Envelope json, bool needServerCallBack, int sendNum)
    {
        // RESEND_NUM counts attempts, the first included: sendNum 0 gives 1, below 2, and starts a
        // retry, while sendNum 1 gives 2 and stops.
        if (sendNum + 1 >= RESEND_NUM)
        {
            EndRequest(needServerCallBack);
            Log.Info("Stop SF Resend");
            return;
        }

        // The same envelope goes out again. IsSending stays true meanwhile for a batch, so new
        // events still collect in WAIT_JSON.
        StartRoutine(Post(url, json, needServerCallBack, sendNum + 1));
        Log.Info("SF Resend");
    }

    private void TrackDomesticActiveUser()
    {
        if (!HasService)
        {
            return;
        }

        var native = OVNative.Instance;
        (string Name, string Value)[] fields =
        [
            ("id", native.GetDeviceUID()),
            ("network", native.GetChannelName()),
            ("country", "CN"),
            ("deviceName", native.GetLodestarBIStyleDeviceType()),
            ("osName", "android"),
            ("osVersion", native.GetDeviceOSFullname().Replace("Android ", "")),
        ];
        // Values are escaped before the query is signed, so the signature covers the text exactly
        // as it stands in the address, app id included.
        var values = fields.Select(field => $"{field.Name}={Uri.EscapeDataString(field.Value)}");
        var query = $"{Uri.EscapeDataString(AppID)}?{string.Join('&', values)}";
        Log.Info("Domestic Install Request URL : " + DOMESTIC_ACTIVE_URL + query);
        StartRoutine(Get(DOMESTIC_ACTIVE_URL + query, Sign(query)));
    }

    private static IEnumerator Get(string url, string header)
    {
        using var call = WebCall.Get(url, [("sign", header)]);
        yield return call;
        Log.Info(call.Error is null ? "SF Get Method succeeds." : "SF Get Method Error is " + call.Error);
    }
}
