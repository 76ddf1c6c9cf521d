using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Content.Tests.Support;

/// <summary>A web server of files that serves ranges, notes every request and misbehaves when asked to.</summary>
public sealed class FileServer : IDisposable
{
    private readonly LoopbackServer _server;

    public FileServer() => _server = new LoopbackServer(Answer);

    public string Address => _server.Address;

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Each as its file name, followed by its range if it had one: "a.pack bytes=9-".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public bool IgnoresRanges { get; set; }

    public bool StatesLength { get; set; } = true;

    /// <summary>Runs when half of a body has been sent, to hold back or cut off the rest.</summary>
    public Func<HttpContext, Task>? Halfway { get; set; }

    public void Dispose() => _server.Dispose();

    private async Task Answer(HttpContext context)
    {
        var (name, response, halfway) = (context.Request.Path.Value![1..], context.Response, Halfway);
        Requests.Enqueue($"{name} {context.Request.Headers.Range}".TrimEnd());
        if (!Files.TryGetValue(name, out var file))
        {
            response.StatusCode = 404;
            return;
        }

        if (!IgnoresRanges && context.Request.GetTypedHeaders().Range?.Ranges.Single().From is { } from)
        {
            response.StatusCode = 206;
            response.Headers.ContentRange = $"bytes {from}-{file.Length - 1}/{file.Length}";
            file = file[(int)from..];
        }

        response.ContentLength = StatesLength ? file.Length : null;
        await response.Body.WriteAsync(file.AsMemory(0, file.Length / 2));
        await response.Body.FlushAsync();
        await (halfway?.Invoke(context) ?? Task.CompletedTask);
        await response.Body.WriteAsync(file.AsMemory(file.Length / 2));
    }
}
