using System.Text;
using System.Text.Json;

namespace Quillmar.Engine;

public enum NodeKind { Null, Flag, Number, Text, List, Record }

/// <summary>A value in a content file that remembers where it was written.</summary>
public sealed class ContentNode
{
    /// <summary>
    /// Also bounds the recursion of ReadValue and ReadChildren, since the reader throws on deeper
    /// nesting.
    /// </summary>
    const int MaxNesting = 200;

    List<ContentNode>? children;

    ContentNode(NodeKind kind, string file, int line) => (Kind, File, Line) = (kind, file, line);

    public NodeKind Kind { get; }
    public string File { get; }
    public int Line { get; }

    /// <summary>Its key in the record that holds it; empty in a list.</summary>
    public string Key { get; private set; } = "";

    public string Text { get; private init; } = "";
    public double Number { get; private init; }
    public bool Flag { get; private init; }

    /// <summary>The items of a list, or the members of a record.</summary>
    public IReadOnlyList<ContentNode> Children => (IReadOnlyList<ContentNode>?)children ?? [];

    /// <summary>The member of a record with this key.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            // The first of two equal keys wins here, though Children holds both. A node without
            // members gives null.
            for (int i = 0; i < Children.Count; i++)
                if (Children[i].Key == key) return Children[i];
            return null;
        }
    }

    /// <summary>Stands for a path that code, rather than a file, asks for.</summary>
    internal static ContentNode Naming(string path) => new(NodeKind.Text, path, 0) { Text = path };

    /// <exception cref="ContentException">The file is not JSON.</exception>
    internal static ContentNode Parse(string file, ReadOnlySpan<byte> bytes)
    {
        // The JSON reader rejects a byte order mark. It holds no line break, so line numbers stay
        // right.
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        var parser = new Parser(file, bytes);
        try
        {
            return parser.ReadDocument();
        }
        catch (JsonException fault)
        {
            // The exception appends its own position to the message. That is cut off, as the fault
            // carries the line, counted from 1 where the exception counts from 0.
            string what = fault.Message.Split(" LineNumber:")[0];
            throw new ContentException([new(file, (int)(fault.LineNumber ?? 0) + 1, $"This is not valid JSON. {what}")]);
        }
        catch (InvalidOperationException)
        {
            // GetString throws this for text it cannot decode, without a position, so the line is
            // that of the last token reached.
            throw new ContentException([new(file, parser.Line, "This text is not valid Unicode.")]);
        }
    }

    ref struct Parser(string file, ReadOnlySpan<byte> bytes)
    {
        static readonly JsonReaderOptions Lenient = new()
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            MaxDepth = MaxNesting,
        };

        readonly ReadOnlySpan<byte> source = bytes;
        Utf8JsonReader json = new(bytes, Lenient);
        int countedUpTo;

        public int Line { get; private set; } = 1;

        public ContentNode ReadDocument()
        {
            Advance();
            var root = ReadValue();
            // Reading on past the root makes the reader throw if anything but blanks and comments
            // follows it.
            json.Read();
            return root;
        }

        /// <summary>
        /// Expects the reader on the first token of the value and leaves it on the last.
        /// </summary>
        ContentNode ReadValue() => json.TokenType switch
        {
            JsonTokenType.StartObject => ReadChildren(new(NodeKind.Record, file, Line)),
            JsonTokenType.StartArray => ReadChildren(new(NodeKind.List, file, Line)),
            JsonTokenType.String => new(NodeKind.Text, file, Line) { Text = json.GetString()! },
            JsonTokenType.Number =>
                new(NodeKind.Number, file, Line) { Number = json.TryGetDouble(out double number) ? number : double.NaN },
            JsonTokenType.True or JsonTokenType.False => new(NodeKind.Flag, file, Line) { Flag = json.GetBoolean() },
            _ => new(NodeKind.Null, file, Line),
        };

        ContentNode ReadChildren(ContentNode parent)
        {
            parent.children = [];
            // A nested list or record consumes its own end, so the end token seen here is this
            // parent's.
            while (Advance() is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
            {
                string key = "";
                if (parent.Kind == NodeKind.Record)
                {
                    key = json.GetString()!;
                    Advance();
                }
                var child = ReadValue();
                child.Key = key;
                parent.children.Add(child);
            }
            return parent;
        }

        JsonTokenType Advance()
        {
            // Parse adds 1 to the line of a JsonException, hence the 1 taken off here.
            if (!json.Read()) throw new JsonException("The file ends too early.", null, Line - 1, null);
            Line += source[countedUpTo..(int)json.TokenStartIndex].Count((byte)'\n');
            countedUpTo = (int)json.TokenStartIndex;
            return json.TokenType;
        }
    }
}
