namespace OVLibraryAssetBundle;

public partial class AssetBundleManager
{
    /// <summary>The hooks through which the host takes part.</summary>
    public static class AssetBundleDelegates
    {
        /// <summary>Asks the player whether to try again, and passes the answer to its argument.</summary>
        public static Action<Action<bool>>? OnClickRetry;

        /// <summary>
        /// Stores a checked download (bytes, address, file name) for a manifest that leaves it to the host.
        /// </summary>
        public static Action<byte[], string, string>? OnDownloadedAssetBundle;

        /// <summary>The host's own way to a package by name and CRC. The library never calls it.</summary>
        public static Func<string, uint, Package?>? OnTryLoadAssetBundle;

        /// <summary>Whether a package that was preloaded only for storage is unloaded again; yes when unset.</summary>
        public static Func<string, bool>? IsAssetBundleShouldBeCached;
    }
}
