namespace OVLibraryAssetBundle;

/// <summary>A running CRC-32 (IEEE 802.3). One object serves one thread at a time.</summary>
public sealed class CRC32
{
    private const uint _initialResidueValue = 0xFFFFFFFF;
    private const int BlockSize = 4096;

    private static readonly Lock _globalSync = new();

    // A CRC is linear: bit j of a table entry is the parity of the index's bits that row j lists.
    private static readonly byte[][] _maskingBitTable =
    [
        [2], [0, 3], [0, 1, 4], [1, 2, 5],
        [0, 2, 3, 6], [1, 3, 4, 7], [4, 5], [0, 5, 6],
        [1, 6, 7], [7], [2], [3],
        [0, 4], [0, 1, 5], [1, 2, 6], [2, 3, 7],
        [0, 2, 3, 4], [0, 1, 3, 4, 5], [0, 1, 2, 4, 5, 6], [1, 2, 3, 5, 6, 7],
        [3, 4, 6, 7], [2, 4, 5, 7], [2, 3, 5, 6], [3, 4, 6, 7],
        [0, 2, 4, 5, 7], [0, 1, 2, 3, 5, 6], [0, 1, 2, 3, 4, 6, 7], [1, 3, 4, 5, 7],
        [0, 4, 5, 6], [0, 1, 5, 6, 7], [0, 1, 6, 7], [1, 7],
    ];

    private static uint[] _crc32Table = [];

    private uint _residue = _initialResidueValue;

    public CRC32()
    {
        lock (_globalSync)
        {
            if (_crc32Table.Length == 0)
            {
                PrepareTable();
            }
        }
    }

    public uint crc => ~_residue;

    public static bool GetBit(int bit, uint value) => (value & (1u << bit)) != 0;

    /// <summary>Only ever switches a bit on.</summary>
    public static void SetBit(int bit, ref uint value, bool on) => value |= on ? 1u << bit : 0;

    /// <summary>Adds the rest of the stream to what this object has seen so far.</summary>
    public uint Compute(Stream stream)
    {
        var buffer = new byte[BlockSize];
        while (stream.Read(buffer) is > 0 and var count)
        {
            Accumulate(buffer, 0, count);
        }

        return crc;
    }

    public void Accumulate(byte[] buffer, int offset, int count)
    {
        foreach (var next in buffer.AsSpan(offset, count))
        {
            _residue = _crc32Table[(_residue ^ next) & 0xFF] ^ (_residue >> 8);
        }
    }

    public void ClearCrc() => _residue = _initialResidueValue;

    private static void PrepareTable()
    {
        var table = new uint[256];
        for (uint index = 0; index < table.Length; index++)
        {
            for (var bit = 0; bit < _maskingBitTable.Length; bit++)
            {
                SetBit(bit, ref table[index], _maskingBitTable[bit].Count(listed => GetBit(listed, index)) % 2 == 1);
            }
        }

        _crc32Table = table;
    }
}
