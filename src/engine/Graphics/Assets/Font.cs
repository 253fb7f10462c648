using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmar.Engine;

/// <summary>A typeface; the path of a TTF file in content. Text without one is drawn in the system's sans-serif.</summary>
public sealed class Font : IContentValue<Font>
{
    const int DirectoryStart = 12, EntryLength = 16;

    static readonly string[] NeededTables = ["cmap", "head", "hhea", "hmtx", "maxp"];
    static readonly string[] CheckedTables = [.. NeededTables, "loca", "glyf", "CFF "];

    Font(string path, byte[]? file) => (Path, File) = (path, file);

    public string Path { get; }

    /// <summary>The TTF file. Null when it is damaged, and the default typeface is drawn instead.</summary>
    public byte[]? File { get; }

    public static Font? Read(ContentNode node, ContentReader reader) => reader.Expect(node, NodeKind.Text, "the path of a font")
        ? reader.Shared(node.Text, () => reader.FindFile(node, node.Text) is { } path ? Load(path, reader.Files) : null)
        : null;

    /// <summary>
    /// Whether a file is a font whose tables are in place and unharmed. Rasterisers trust this, and may crash otherwise.
    /// </summary>
    public static bool IsIntact(ReadOnlySpan<byte> file)
    {
        if (file.Length < DirectoryStart) return false;
        if (ReadInt32BigEndian(file) != 0x10000 && !file.StartsWith("OTTO"u8) && !file.StartsWith("true"u8)) return false;
        var missing = NeededTables.ToHashSet();
        for (int i = 0, at = DirectoryStart; i < ReadUInt16BigEndian(file[4..]); i++, at += EntryLength)
        {
            if (at + EntryLength > file.Length) return false;
            var entry = file.Slice(at, EntryLength);
            long start = ReadUInt32BigEndian(entry[8..]), length = ReadUInt32BigEndian(entry[12..]);
            if (start + length > file.Length) return false;
            string name = Encoding.ASCII.GetString(entry[..4]);
            var table = file.Slice((int)start, (int)length);
            if (CheckedTables.Contains(name) && Checksum(name, table) != ReadUInt32BigEndian(entry[4..])) return false;
            missing.Remove(name);
        }
        return missing.Count == 0;
    }

    /// <summary>Tells the designer that the file could not be decoded.</summary>
    public void ReportDamaged() => Log.Error($"{Path} is not a TTF font that can be read; the default font is drawn instead.");

    public override string ToString() => Path;

    /// <summary>The sum of a table's big-endian 32-bit words, without the third of "head", which balances the whole file.</summary>
    static uint Checksum(string name, ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i++)
            if (name != "head" || i / 4 != 2) sum += (uint)table[i] << 8 * (3 - i % 4);
        return sum;
    }

    static Font Load(string path, IContentFiles files)
    {
        byte[] file = files.ReadOrEmpty(path);
        var font = new Font(path, IsIntact(file) ? file : null);
        if (font.File is null) font.ReportDamaged();
        return font;
    }
}
