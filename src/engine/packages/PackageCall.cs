using Brambleway.Engine.Web;

namespace Brambleway.Engine.Packages;

/// <summary>Fetches a package from an address and loads it; a routine can yield it.</summary>
public sealed class PackageCall : Operation, IDisposable
{
    /// <summary>Starts the request. A <paramref name="crc"/> of 0 is not checked.</summary>
    public PackageCall(string url, uint crc = 0)
    {
        Request = WebCall.Get(url);
        Request.WhenDone(() =>
        {
            Log.Guard(() => Package = Request.Error is null ? Package.FromBytes(Request.Bytes, crc) : null);
            Finish();
        });
    }

    public WebCall Request { get; }

    /// <summary>The caller's to unload. It stays null if the request fails or its answer is no sound package.</summary>
    public Package? Package { get; private set; }

    public override float Progress => Request.Progress;

    /// <summary>Gives up a call that is still under way.</summary>
    public void Dispose() => Request.Dispose();
}
