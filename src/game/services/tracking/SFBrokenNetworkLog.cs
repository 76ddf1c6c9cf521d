/*
 * Queues event texts in memory and mirrors the queue to a single preferences string. AddNewLog
 * with one argument appends and saves, and OnWake loads what an earlier run stored. While the
 * network is reachable, OnUpdate hands a few texts at a time to the Resend delegate that Init
 * received.
 */
using System.Text;
using Brambleway.Engine.Storage;
using Brambleway.Engine.Web;

namespace Brambleway.Game.Services.Tracking;

/// <summary>Keeps events raised offline in the preferences, and resends them once there is a network.</summary>
public sealed class SFBrokenNetworkLog : Component
{
    public const string SFKeyName = "SFJsonName";
    public const int SaveMaxNum = 3000;
    public const int SendNumPer = 5;

    private const string Separator = "+++";

    // In an event a plus sign can only stand inside a JSON string, where this means the same.
    private const string EscapedSeparator = @"\u002B\u002B\u002B";

    private static readonly Queue<string> jsonList = new();
    private static SFBrokenNetworkLog? Inst;
    private static Action<string>? Resend;

    public static void Init(SceneObject parent, Action<string>? obj)
    {
        if (Inst is not null)
        {
            return;
        }

        Resend = obj;
        Inst = new SceneObject(parent: parent).Add<SFBrokenNetworkLog>();
    }

    public static void AddNewLog(string json)
    {
        if (jsonList.Count >= SaveMaxNum)
        {
            // When full, the queue gives up its oldest text to make room for the new one.
            jsonList.Dequeue();
        }

        jsonList.Enqueue(json);
        // Before Init there is no Inst, so the text stays in memory until a later Save.
        Inst?.Save();
    }

    /// <summary>Tries a failed text again at once, unless the service has rejected it.</summary>
    public static void AddNewLog(string error, string json)
    {
        if (error != "400 Bad Request")
        {
            Resend?.Invoke(json);
        }
    }

    public void Save()
    {
        var stored = new StringBuilder();
        foreach (var json in jsonList)
        {
            // Escaping keeps a text that contains "+++" from being cut in two when OnWake splits
            // the string. The separator after the last text yields an empty piece, which the split
            // removes.
            stored.Append(json.Replace(Separator, EscapedSeparator)).Append(Separator);
        }

        Preferences.WriteString(SFKeyName, stored.ToString());
        Preferences.Save();
    }

    protected override void OnWake()
    {
        foreach (var json in Preferences.ReadString(SFKeyName).Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            jsonList.Enqueue(json);
        }
    }

    protected override void OnUpdate()
    {
        if (jsonList.Count == 0 || Resend is null || !Network.IsReachable)
        {
            return;
        }

        // The count is fixed before the loop, so a text that Resend queues again is not taken in
        // the same pass. With 7 queued, 5 go now and 2 in the next update.
        for (var left = Math.Min(SendNumPer, jsonList.Count); left > 0; left--)
        {
            if (jsonList.Dequeue() is not "" and var json)
            {
                Resend(json);
            }
        }

        Save();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    protected override void OnDestroy()
    {
        // Must come before Clear, or an empty queue would overwrite the stored texts.
        Save();
        Inst = null;
        Resend = null;
        jsonList.Clear();
    }
}
