/*
 * Turns the bytes of a WAV file into an AudioClip of float samples. Decode checks the file's tags,
 * has Chunk find the format and then the sound data, and passes each sample's bytes to Sample.
 * Each search starts again behind the file header, so the two chunks may come in either order.
 * ReadFormat must come before the data is cut up, because it admits only the widths and encodings
 * that Sample can convert.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmar.Engine;

/// <summary>Decodes uncompressed WAV: integers of 8, 16, 24 or 32 bits, and floats of 32.</summary>
static class WavFile
{
    const int FileHeaderSize = 12, ChunkHeaderSize = 8, FormatSize = 16, ExtendedFormatSize = 26;
    const int Integers = 1, Floats = 3, Extended = 0xfffe;

    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static AudioClip Decode(string path, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a WAV file.");
        var (encoding, channels, sampleRate, bits) = ReadFormat(Chunk(file, "fmt "u8));
        var data = Chunk(file, "data"u8);
        int size = bits / 8;
        // Bytes left over at the end are dropped: 7 bytes of 16-bit sound give 3 samples.
        var samples = new float[data.Length / size];
        for (int i = 0; i < samples.Length; i++) samples[i] = Sample(data.Slice(i * size, size), encoding);
        return new(path, samples, channels, sampleRate);
    }

    static (int Encoding, int Channels, int SampleRate, int Bits) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < FormatSize) throw new InvalidDataException("Its header is cut short.");
        int encoding = ReadUInt16LittleEndian(chunk), channels = ReadUInt16LittleEndian(chunk[2..]);
        int sampleRate = ReadInt32LittleEndian(chunk[4..]), bits = ReadUInt16LittleEndian(chunk[14..]);
        // The extended format keeps the real encoding at byte 24. A chunk too short to hold it
        // stays Extended and is refused below.
        if (encoding == Extended && chunk.Length >= ExtendedFormatSize) encoding = ReadUInt16LittleEndian(chunk[24..]);
        if (channels == 0 || sampleRate <= 0 || (encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new InvalidDataException("Only uncompressed sound of 8, 16, 24 or 32 bits can be played.");
        return (encoding, channels, sampleRate, bits);
    }

    /// <summary>A chunk that claims more than the file holds, as a streamed recording's does, ends with the file.</summary>
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[FileHeaderSize..]; rest.Length >= ChunkHeaderSize;)
        {
            var body = rest[ChunkHeaderSize..];
            // The smaller value is taken before the cast, so a claimed size beyond int's range
            // cannot turn negative.
            int size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(name)) return body[..size];
            // Chunks are padded to an even length, so a size of 5 skips 6 bytes. The limit covers
            // a last chunk without its padding.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        throw new InvalidDataException("A part of the file is missing.");
    }

    static float Sample(ReadOnlySpan<byte> bytes, int encoding)
    {
        if (encoding == Floats) return ReadSingleLittleEndian(bytes) is var value && float.IsFinite(value) ? value : 0;
        // Only 8-bit samples are unsigned, with silence at 128: 0 becomes −1 and 255 about 0.99.
        if (bytes is [var unsigned]) return (unsigned - 128) / 128f;
        int topAligned = 0;
        // Each byte enters at the top and pushes the earlier ones down, so the sign bit ends up in
        // int's own at every width. The 16-bit bytes 00 40 give 0x40000000, which becomes 0.5.
        foreach (byte next in bytes) topAligned = topAligned >>> 8 | next << 24;
        return -(topAligned / (float)int.MinValue);
    }
}
