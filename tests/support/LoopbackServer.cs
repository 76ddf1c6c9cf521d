using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Brambleway.Testing;

/// <summary>A real web server on a free loopback port, answering every request with one handler.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _server;

    public LoopbackServer(RequestDelegate handler)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        _server = builder.Build();
        _server.Run(handler);
        Task.Run(() => _server.StartAsync()).Wait();
        Address = _server.Urls.Single();
    }

    /// <summary>Such as "http://127.0.0.1:40123", without a closing slash.</summary>
    public string Address { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await _server.StopAsync(new CancellationToken(canceled: true));
        await _server.DisposeAsync();
    }).Wait();
}
