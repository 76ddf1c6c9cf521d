/*
 * Pins down digests, checksums and ciphers with fixed values, so that data stored earlier can
 * still be read and compared. CRC32 is also compared with the library's version on random arrays.
 * The background digests are awaited through Host, whose thread must be the one that receives the
 * callbacks.
 */
using System.IO.Hashing;
using System.Security.Cryptography;
using Brambleway.Foundation.Packing;
using CsCheck;

namespace Brambleway.Foundation.Tests.Packing;

public class CryptUtilsTests : FoundationTest
{
    private const string Key = "0123456789abcdef";

    [Fact]
    public void DigestsMatchThePublishedValues()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", CryptUtils.Md5([]));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CryptUtils.Md5FromFile(Folder.Write("abc", "abc")));
        // The checksum is CBF43926, and the text encodes its bytes lowest first: 26 39 F4 CB.
        Assert.Equal("Jjn0yw==", CryptUtils.CRC32Base64("123456789"));
        Gen.Byte.Array.Sample(bytes => (uint)CryptUtils.CRC32(bytes) == Crc32.HashToUInt32(bytes));
    }

    [Fact]
    public void BackgroundJobsReportTheirOwnDigestOnTheMainThreadAndLeaveNothing()
    {
        // The large input comes first, so the small one may overtake it. Each callback writes to
        // its own slot, which would show digests that were mixed up.
        byte[][] inputs = [Noise(1 << 20), [1]];
        var results = new (string, int)[2];
        foreach (var (i, input) in inputs.Index())
        {
            CryptUtils.Md5Asyn(input, digest => results[i] = (digest, Environment.CurrentManagedThreadId));
        }

        Host.Await(() => Scenes.Roots.Count == 0);
        Assert.Equal(inputs.Select(input => (CryptUtils.Md5(input), Environment.CurrentManagedThreadId)), results);
    }

    [Theory]
    [InlineData("C", "12345678", "KeQ62VWsbqZmC5LhDo0e1F==")]
    [InlineData("2", "1234567812345678", "TkIR0lcZ5+/2ViyrgNOZTN==")]
    [InlineData("N", "", "Grüße 狐")]
    public void StoredCipherTextsStayReadable(string kind, string iv, string stored)
    {
        Assert.Equal(stored, CryptUtils.Encrypt("Grüße 狐", Key, iv, kind));
        Assert.Equal("Grüße 狐", CryptUtils.Decrypt(stored, Key, iv, kind));
    }

    [Fact]
    public void BadKindsAndKeysAreRefused()
    {
        // The two bad kinds are answered differently: "7" gives an empty string and "t" throws.
        // Kinds are case-sensitive, since "T" is accepted below and fails because of its short
        // key.
        Assert.Equal("", CryptUtils.Encrypt("text", Key, Key, "7"));
        Assert.Throws<ArgumentException>(() => CryptUtils.Encrypt("text", Key, Key, "t"));
        Assert.Throws<CryptographicException>(() => CryptUtils.Encrypt("text", "short", Key, "T"));
    }
}
