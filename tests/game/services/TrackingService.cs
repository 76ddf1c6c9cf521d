using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Brambleway.Game.Tests.Services;

/// <summary>A tracking and region service on loopback. It checks every signature with code of its own.</summary>
/// <remarks>A fresh copy of the game gets a twin of it, so its state is in collections that both share.</remarks>
public sealed class TrackingService : IDisposable
{
    public const string Key = "0123456789abcdef";

    private const string InstallPath = "/installs.do/quill/";

    private readonly LoopbackServer _server;
    private readonly ConcurrentQueue<(int Status, string Body, bool IsHeld)> _script = new();
    private readonly ConcurrentQueue<string> _complaints = new();
    private readonly SemaphoreSlim _released = new(0);

    public TrackingService() => _server = new LoopbackServer(Serve);

    public Dictionary<string, string> Settings => new()
    {
        ["TrackingUrl"] = _server.Address,
        ["RegionUrl"] = _server.Address,
        ["TrackingKey"] = Key,
    };

    /// <summary>The bodies of the event requests, as they arrived.</summary>
    public ConcurrentQueue<string> Bodies { get; } = new();

    public ConcurrentQueue<string> InstallQueries { get; } = new();

    /// <summary>The events of each request. Requests race each other, so they are ordered by number.</summary>
    public List<JsonElement[]> Envelopes =>
    [
        .. Bodies
            .Select(body => JsonElement.Parse(body).GetProperty("$events").EnumerateArray().ToArray())
            .OrderBy(events => events[0].GetProperty("$seq").GetInt32()),
    ];

    public List<JsonElement> Events =>
        [.. Envelopes.SelectMany(events => events).OrderBy(it => it.GetProperty("$seq").GetInt32())];

    /// <summary>Each request as its events, such as "banner 4 1 + gdpr 2".</summary>
    public List<string> Requests => [.. Envelopes.Select(events => string.Join(" + ", events.Select(Describe)))];

    /// <summary>An event as its name and values, such as "$session 12 1".</summary>
    public static string Describe(JsonElement it) => string.Join(
        ' ', it.EnumerateObject().Where(key => key.Name is "$action" or ['v', _]).Select(key => key.Value.GetString()));

    /// <summary>Sets the answer to the next event or region request; the usual one is an empty 200.</summary>
    public void AnswerNext(int status, string body = "") => _script.Enqueue((status, body, false));

    /// <summary>Leaves the next request unanswered until <see cref="Release"/>.</summary>
    public void HoldNext() => _script.Enqueue((200, "", true));

    public void Release() => _released.Release();

    public void Dispose()
    {
        _server.Dispose();
        Assert.Empty(_complaints);
    }

    private async Task Serve(HttpContext context)
    {
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
        if (target.StartsWith(InstallPath))
        {
            CheckSignature(context.Request, target[InstallPath.Length..]);
            InstallQueries.Enqueue(target[InstallPath.Length..]);
            return;
        }

        var answer = _script.TryDequeue(out var scripted) ? scripted : (Status: 200, Body: "", IsHeld: false);
        var kind = (context.Request.Method, target, context.Request.ContentType);
        if (kind is ("POST", "/v1/track/1267", "application/json"))
        {
            CheckSignature(context.Request, body);
            Bodies.Enqueue(body);
        }
        else if (target != "/cn")
        {
            _complaints.Enqueue($"Unexpected request: {target}");
        }

        if (answer.IsHeld)
        {
            await _released.WaitAsync(context.RequestAborted);
        }

        context.Response.StatusCode = answer.Status;
        await context.Response.WriteAsync(answer.Body);
    }

    private void CheckSignature(HttpRequest request, string signed)
    {
        if (request.Headers["sign"] != Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed + Key))))
        {
            _complaints.Enqueue($"Badly signed: {signed}");
        }

        if (signed.Contains(Key))
        {
            _complaints.Enqueue($"The key was sent: {signed}");
        }
    }
}
