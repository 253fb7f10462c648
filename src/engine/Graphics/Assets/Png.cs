using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmar.Engine;

/// <summary>What can be told of a PNG file without decoding its pixels.</summary>
static class Png
{
    const int LargestSide = 16384;
    const int HeaderLength = 13;

    /// <summary>A chunk's length, kind and checksum.</summary>
    const int ChunkFrame = 12;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <summary>Null for anything but a complete PNG file of a size that can be drawn.</summary>
    public static Int2? SizeOf(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith(Signature)) return null;
        var chunks = file[Signature.Length..];
        if (!IsComplete(chunks) || !chunks[4..].StartsWith("IHDR"u8) || ReadInt32BigEndian(chunks) != HeaderLength) return null;
        var size = new Int2(ReadInt32BigEndian(chunks[8..]), ReadInt32BigEndian(chunks[12..]));
        return size is { X: > 0 and <= LargestSide, Y: > 0 and <= LargestSide } ? size : null;
    }

    static bool IsComplete(ReadOnlySpan<byte> chunks)
    {
        while (chunks.Length >= ChunkFrame)
        {
            uint length = ReadUInt32BigEndian(chunks);
            if (length > chunks.Length - ChunkFrame) return false;
            if (chunks[4..].StartsWith("IEND"u8)) return true;
            chunks = chunks[(ChunkFrame + (int)length)..];
        }
        return false;
    }
}
