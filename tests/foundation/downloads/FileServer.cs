/*
 * Plays the remote end for the download tests on top of LoopbackServer. Each request is first
 * noted in Requests and then answered by Override if one is set, or else by Serve. The settings
 * are read while a request is handled, so a test can change them between requests. A stalled
 * answer holds its connection open until Cut or Dispose.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Foundation.Tests.Downloads;

/// <summary>Serves one file with conditional and ranged requests, and misbehaves when told to.</summary>
internal sealed class FileServer : IDisposable
{
    private readonly LoopbackServer _server;
    /// <summary>
    /// Completes only once, so after Cut a later stalled answer is dropped as soon as its bytes are
    /// written.
    /// </summary>
    private readonly TaskCompletionSource _cut = new();

    public FileServer(byte[] content)
    {
        Content = content;
        _server = new LoopbackServer(context =>
        {
            var headers = context.Request.Headers;
            // A conditional request is noted as such even if it has a range. A ranged one is noted
            // by its raw header, such as "bytes=2000-".
            Requests.Enqueue(
                headers.IfModifiedSince.Count > 0 ? "if-modified" : headers.Range.FirstOrDefault() ?? "whole");
            return (Override ?? Serve)(context);
        });
    }

    public string Address => _server.Address + "/";

    public byte[] Content { get; set; }

    public DateTimeOffset Modified { get; set; } = new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);

    /// <summary>The body stops after so many bytes, until <see cref="Cut"/> drops the connection.</summary>
    public int? StallAfter { get; set; }

    public bool IsChunked { get; set; }

    public RequestDelegate? Override { get; set; }

    public ConcurrentQueue<string> Requests { get; } = new();

    public void Cut() => _cut.TrySetResult();

    public void Dispose()
    {
        // Lets a stalled handler finish before the server is taken down.
        Cut();
        _server.Dispose();
    }

    public async Task Serve(HttpContext context)
    {
        // StallAfter is copied at the start, so clearing it later affects new requests but not the
        // one that is stalled.
        var (asked, response, stallAfter) = (context.Request.GetTypedHeaders(), context.Response, StallAfter);
        // Without the header the comparison with null is false and the file is sent.
        if (asked.IfModifiedSince >= Modified)
        {
            response.StatusCode = 304;
            return;
        }

        // For "bytes=2000-" of 5000 bytes the answer is 206 with "bytes 2000-4999/5000".
        var from = (int)(asked.Range?.Ranges.Single().From ?? 0);
        if (from > 0)
        {
            response.StatusCode = 206;
            response.Headers.ContentRange = $"bytes {from}-{Content.Length - 1}/{Content.Length}";
        }

        response.GetTypedHeaders().LastModified = Modified;
        response.ContentLength = IsChunked ? null : Content.Length - from;
        // StallAfter is a position in the whole content, not a count from the start of the range,
        // so it must not lie before that start.
        await response.Body.WriteAsync(Content.AsMemory(from..(stallAfter ?? Content.Length)));
        if (stallAfter is not null)
        {
            await _cut.Task;
            context.Abort();
        }
    }
}
