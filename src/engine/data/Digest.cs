using System.Globalization;

namespace Brambleway.Engine.Data;

/// <summary>
/// A 128-bit digest of a text, for naming what is kept in the cache folder after what it was made from. It is computed
/// here because the system's digests would load a native library in the middle of the first frame.
/// </summary>
internal static class Digest
{
    private static readonly UInt128 Offset = new(0x6c62272e07bb0142, 0x62b821756295c58d);
    private static readonly UInt128 Prime = new(0x0000000001000000, 0x000000000000013b);

    /// <summary>Thirty-two hexadecimal digits.</summary>
    public static string Of(string text)
    {
        var digest = Offset;
        foreach (var character in text)
        {
            digest = (digest ^ character) * Prime;
        }

        return digest.ToString("X32", CultureInfo.InvariantCulture);
    }
}
