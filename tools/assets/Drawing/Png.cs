/*
 * Turns a picture into PNG bytes: CompressedRows looks up the RGBA value of each palette character
 * and compresses the rows, and Chunk wraps each part in its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmar.Assets;

/// <summary>Encodes a picture as an 8-bit RGBA PNG file.</summary>
static class Png
{
    public static byte[] Encode(Picture picture) =>
    [
        0x89, .. "PNG\r\n\u001a\n"u8,
        .. Chunk([.. "IHDR"u8, .. BigEndian((uint)picture.Width), .. BigEndian((uint)picture.Height), 8, 6, 0, 0, 0]),
        .. Chunk([.. "IDAT"u8, .. CompressedRows(picture)]),
        .. Chunk([.. "IEND"u8]),
    ];

    static byte[] CompressedRows(Picture picture)
    {
        const byte NoFilter = 0;
        var packed = new MemoryStream();
        using (var rows = new BufferedStream(new ZLibStream(packed, CompressionLevel.SmallestSize)))
            for (var y = 0; y < picture.Height; y++)
            {
                rows.WriteByte(NoFilter);
                for (var x = 0; x < picture.Width; x++) rows.Write(BigEndian(Palette.Rgba(picture[x, y])));
            }
        return packed.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, so the four name bytes come off: the 17 bytes of IHDR give
    /// 13, and the bare IEND gives 0. The checksum covers both name and data.
    /// </summary>
    static byte[] Chunk(byte[] nameAndData) =>
        [.. BigEndian((uint)nameAndData.Length - 4), .. nameAndData, .. BigEndian(Crc(nameAndData))];

    static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            // Multiplying by the lowest bit applies the polynomial when that bit is 1 and nothing
            // when it is 0.
            for (var bit = 0; bit < 8; bit++) crc = (crc >> 1) ^ (crc & 1) * 0xedb88320;
        }
        return ~crc;
    }

    static byte[] BigEndian(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
