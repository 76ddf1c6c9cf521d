using System.Text;
using Headers = System.Collections.Generic.IEnumerable<(string Name, string Value)>;

namespace Brambleway.Engine.Web;

/// <summary>A request to an http, https or file address, under way from its making; a routine can yield it.</summary>
public sealed class WebCall : Operation, IDisposable
{
    private readonly CancellationTokenSource _abort = new();
    private readonly Transfer _transfer = new();
    private readonly Task<WebAnswer> _work;
    private readonly double _deadline;
    private WebAnswer? _answer;

    private WebCall(HttpMethod method, string url, byte[]? body, Headers? headers, float timeoutSeconds)
    {
        Url = url;
        _deadline = timeoutSeconds > 0 ? GameTime.Real + timeoutSeconds : double.PositiveInfinity;
        var client = World.Get<WebClient>();
        var http = client.Http;
        var sent = headers?.ToArray() ?? [];
        _work = Task.Run(() => _transfer.Run(http, method, url, body, sent, _abort.Token));
        client.Watch(this);
    }

    public string Url { get; }

    public override float Progress => IsDone ? 1 : _transfer.Progress;

    public long ReceivedBytes => _transfer.ReceivedBytes;

    /// <summary>The answer's status code; 0 while none has come.</summary>
    public int Status => _answer?.Status ?? 0;

    public WebFailure Failure => _answer?.Failure ?? WebFailure.None;

    /// <summary>The failure in words, such as "Request timeout"; null when there is none.</summary>
    public string? Error => _answer?.Error;

    /// <summary>The answer's body. After a <see cref="WebFailure.Status"/> this is the server's error page.</summary>
    public byte[] Bytes => _answer?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Fetches an address. The time-out runs on the engine's real time; 0 means none.</summary>
    public static WebCall Get(string url, Headers? headers = null, float timeoutSeconds = 0) =>
        new(HttpMethod.Get, url, null, headers, timeoutSeconds);

    public static WebCall Post(string url, byte[] body, Headers? headers = null, float timeoutSeconds = 0) =>
        new(HttpMethod.Post, url, body, headers, timeoutSeconds);

    /// <summary>Holds the main thread until the call is done; false when it is not done in time.</summary>
    public bool Block(float seconds)
    {
        // No frames run meanwhile, so only the system can measure this wait.
        if (!IsDone && _work.Wait(TimeSpan.FromSeconds(seconds)))
        {
            End(_work.Result);
        }

        return IsDone;
    }

    /// <summary>Gives up a call that is still under way.</summary>
    public void Dispose() => GiveUp(WebFailure.Network, "Request aborted");

    /// <summary>Stops the transfer without calling anybody back, for when the world ends.</summary>
    internal void Abandon() => _abort.Cancel();

    internal void Poll()
    {
        if (_work.IsCompleted)
        {
            End(_work.Result);
        }
        else if (GameTime.Real >= _deadline)
        {
            GiveUp(WebFailure.Timeout, "Request timeout");
        }
    }

    private void GiveUp(WebFailure failure, string error)
    {
        _abort.Cancel();
        End(WebAnswer.Missing(failure, error));
    }

    private void End(WebAnswer answer)
    {
        if (!IsDone)
        {
            _answer = answer;
            Finish();
        }
    }
}
