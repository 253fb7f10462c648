/*
 * Builds PNG files in memory for tests: Png compresses the pixel rows, then Chunk frames header,
 * rows and end mark, with Number supplying the big-endian integers that the format wants.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmar.Testing;

public static class TestImages
{
    /// <summary>
    /// A PNG file, white unless pixels are given from the top left. Its checksums are left at 0, as no reader minds.
    /// </summary>
    public static byte[] Png(int width, int height, Func<int, int, Color>? pixelAt = null)
    {
        var pixels = new MemoryStream();
        // The writer has to be disposed before pixels is read, as the zlib stream writes its last
        // bytes only then. ToArray still works on the closed MemoryStream.
        using (var rows = new BinaryWriter(new ZLibStream(pixels, CompressionLevel.Fastest)))
        {
            for (int y = 0; y < height; y++)
            {
                rows.Write((byte)0);
                for (int x = 0; x < width; x++) rows.Write(DrawVertex.Pack(pixelAt?.Invoke(x, y) ?? Color.White));
            }
        }
        byte[] header = [.. Number(width), .. Number(height), 8, 6, 0, 0, 0];
        return
        [
            0x89, .. "PNG\r\n\u001a\n"u8,
            .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, pixels.ToArray()), .. Chunk("IEND"u8, []),
        ];
    }

    static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] data) => [.. Number(data.Length), .. kind, .. data, .. Number(0)];

    static byte[] Number(int value)
    {
        byte[] bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
