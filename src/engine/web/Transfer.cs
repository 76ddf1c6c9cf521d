/*
 * Carries out one web call away from the main thread. WebCall starts Run as a task and later reads
 * the finished WebAnswer from it. Run chooses between the disk and the network, and both ways end
 * in Receive, which collects the body in memory. Receive also updates the two byte counters, which
 * the main thread may read at the same moment through ReceivedBytes and Progress, hence the
 * Interlocked access.
 */
namespace Brambleway.Engine.Web;

/// <summary>The part of a web call that runs on a worker thread.</summary>
internal sealed class Transfer
{
    private const string FileScheme = "file://";

    /// <summary>
    /// Only grows and is not reset, so an instance serves a single run.
    /// </summary>
    private long _received;
    private long _expected;

    public long ReceivedBytes => Interlocked.Read(ref _received);

    /// <summary>
    /// Stays 0 while the length is unknown, which also avoids dividing by zero; 16384 bytes of
    /// 65536 give 0.25.
    /// </summary>
    public float Progress => Interlocked.Read(ref _expected) is > 0 and var all ? (float)ReceivedBytes / all : 0;

    /// <summary>Never throws: whatever goes wrong is in the answer. A null client means that we are offline.</summary>
    public async Task<WebAnswer> Run(
        HttpClient? http, HttpMethod method, string url, byte[]? body, (string, string)[] headers,
        CancellationToken abort)
    {
        try
        {
            // Tested before the client, so that file addresses still work when offline.
            if (url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            {
                return await ReadFile(url[FileScheme.Length..], abort);
            }

            if (http is null)
            {
                return WebAnswer.Missing(WebFailure.Network, "No network");
            }

            using var request = Compose(method, url, body, headers);
            // Returns once the headers are in. Waiting for the whole body here would leave Receive
            // nothing to count while the bytes arrive.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort);
            await using var content = await response.Content.ReadAsStreamAsync(abort);
            var bytes = await Receive(content, response.Content.Headers.ContentLength ?? 0, abort);
            return WebAnswer.From((int)response.StatusCode, response.ReasonPhrase, bytes);
        }
        catch (Exception error)
        {
            // A cancelled transfer lands here too, so the task completes normally and WebCall can
            // read its Result without an exception.
            return WebAnswer.Missing(WebFailure.Network, error.Message);
        }
    }

    private static HttpRequestMessage Compose(HttpMethod method, string url, byte[]? body, (string, string)[] headers)
    {
        var request = new HttpRequestMessage(method, url);
        request.Content = body is null ? null : new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            // Headers that describe the body belong to the content.
            var ofBody = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            // Without a body there is no content to carry them, so a Content-Type given to a GET
            // is dropped.
            System.Net.Http.Headers.HttpHeaders? list = ofBody ? request.Content?.Headers : request.Headers;
            list?.Add(name, value);
        }

        return request;
    }

    private async Task<WebAnswer> ReadFile(string path, CancellationToken abort)
    {
        // Callers put the scheme before a plain path, in which '#' and '%' are ordinary characters.
        path = OperatingSystem.IsWindows() ? path.TrimStart('/') : path;
        // The path as written wins over its unescaped form: "a%20b.png" is looked for under that
        // very name first, then as "a b.png".
        if (Array.Find([path, Uri.UnescapeDataString(path)], File.Exists) is not { } found)
        {
            return WebAnswer.From(404, "Not Found", []);
        }

        await using var file = File.OpenRead(found);
        return WebAnswer.From(200, null, await Receive(file, file.Length, abort));
    }

    private async Task<byte[]> Receive(Stream content, long expected, CancellationToken abort)
    {
        // Set before the first read, so that Progress has its divisor by the time bytes are
        // counted.
        Interlocked.Exchange(ref _expected, expected);
        using var all = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (await content.ReadAsync(buffer, abort) is > 0 and var count)
        {
            all.Write(buffer, 0, count);
            Interlocked.Add(ref _received, count);
        }

        return all.ToArray();
    }
}
