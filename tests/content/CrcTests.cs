/*
 * Compares CRC32 with the library's Crc32 on random arrays, including empty ones.
 */
using System.IO.Hashing;
using CsCheck;

namespace Brambleway.Content.Tests;

public sealed class CrcTests
{
    [Fact]
    public void ItIsTheStandardCrcOfEverythingSinceTheLastClearing() =>
        Gen.Select(Gen.Byte.Array[0, 9000], Gen.Byte.Array).Sample((first, second) =>
        {
            var crc = new CRC32();
            Assert.Equal(Crc32.HashToUInt32(first), crc.Compute(new MemoryStream(first)));
            // Nothing was cleared in between, so this result covers both arrays in a row; after
            // ClearCrc only the second counts.
            Assert.Equal(Crc32.HashToUInt32([.. first, .. second]), crc.Compute(new MemoryStream(second)));
            crc.ClearCrc();
            Assert.Equal(Crc32.HashToUInt32(second), crc.Compute(new MemoryStream(second)));
        });
}
