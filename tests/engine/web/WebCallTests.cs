/*
 * Runs WebCall against a loopback server inside a stepped engine host. The tests create the host
 * first, then a server where one is needed, whose handler plays the remote side, then the call.
 * Nothing completes unless the host runs, so host.Await or Block drives it until the call is done.
 * Using declarations dispose in reverse order, so a call ends before its server and the server
 * before the host.
 */
using Brambleway.Engine.Web;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Engine.Tests.Web;

public sealed class WebCallTests
{
    [Theory]
    [InlineData(200, WebFailure.None)]
    [InlineData(503, WebFailure.Status)]
    public void APostCarriesItsHeadersAndBodyAndReportsTheStatus(int status, WebFailure failure)
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(async http =>
        {
            var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
            http.Response.StatusCode = status;
            await http.Response.WriteAsync($"{http.Request.ContentType} {http.Request.Headers["sign"]} {body}");
        });
        using var call = WebCall.Post(
            server.Address, [.. "é"u8], [("Content-Type", "application/json"), ("sign", "a1")]);
        host.Await(() => call.IsDone);
        // "é" travels as two UTF-8 bytes and is echoed with both headers, so this checks the
        // encoding each way. The 503 row shows that the text is kept on a failed status too.
        Assert.Equal((status, failure, "application/json a1 é"), (call.Status, call.Failure, call.Text));
        Assert.Equal(failure == WebFailure.None, call.Error is null);
    }

    [Fact]
    public void AStalledDownloadShowsProgressAndTimesOutOnTheEnginesClock()
    {
        using var host = new TestHost();
        using var server = new LoopbackServer(async http =>
        {
            // Two of the eight promised bytes arrive, hence the progress of 2 / 8 = 0.25 below.
            // The handler then holds the connection until the client drops it.
            http.Response.ContentLength = 8;
            await http.Response.WriteAsync("ab");
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
        });
        using var call = WebCall.Get(server.Address, timeoutSeconds: 40);
        host.Await(() => call.Progress == 0.25f);
        // At 39 of 40 seconds the call is still open, and two more pass the limit. The "ab"
        // already received does not show up in Text.
        host.Advance(39);
        Assert.False(call.IsDone);
        host.Advance(2);
        Assert.Equal((WebFailure.Timeout, "Request timeout", ""), (call.Failure, call.Error, call.Text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("http://127.0.0.1:1/")]
    public void NoAnswerIsANetworkFailure(string url)
    {
        using var host = new TestHost();
        using var call = WebCall.Get(url);
        host.Await(() => call.IsDone);
        Assert.Equal((0, WebFailure.Network), (call.Status, call.Failure));
    }

    [Fact]
    public void OfflineNothingIsSentButFilesAreRead()
    {
        using var host = new TestHost(new SteppedHostOptions { Settings = { ["Network"] = "Offline" } });
        using var folder = new TempFolder();
        using var server = new LoopbackServer(http => http.Response.WriteAsync("reached"));
        WebCall[] calls =
        [
            WebCall.Get(server.Address),
            WebCall.Get("file:///" + folder.Write("jam #1.txt", "plum")),
            WebCall.Get("file://" + folder["missing"]),
        ];
        Assert.All(calls, call => Assert.True(call.Block(60)));
        // Status 0 without "reached" shows that the server was not used, while files answer with
        // 200 or 404 as a server would.
        Assert.Equal([(0, ""), (200, "plum"), (404, "")], calls.Select(call => (call.Status, call.Text)));
        Assert.False(Network.IsReachable);
    }
}
