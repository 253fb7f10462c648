/*
 * Reads the simple types of designer fields through a table that maps each type to a function from
 * node to value. ValueShape.Of asks this table before it tries any other shape. The helpers check
 * the node, report a mismatch to the reader and still return a value of the expected type, so that
 * reading goes on after a fault. ObjectBuilder and EnumShape also use the layer lookup and the
 * test for whole numbers.
 */
namespace Quillmar.Engine;

/// <summary>Numbers, flags, texts, vectors, colours and layer masks.</summary>
static class PlainShapes
{
    /// <summary>
    /// Results are boxed as they come, so each must have exactly the type of its key. Without the
    /// cast, a float field would get a boxed double, which does not unbox to float.
    /// </summary>
    static readonly Dictionary<Type, ValueShape> Shapes = new()
    {
        [typeof(bool)] = new Plain((node, reader) => reader.Expect(node, NodeKind.Flag, "true or false") && node.Flag),
        [typeof(int)] = new Plain((node, reader) => Whole(node, reader)),
        [typeof(float)] = new Plain((node, reader) => (float)Number(node, reader)),
        [typeof(double)] = new Plain((node, reader) => Number(node, reader)),
        [typeof(string)] = new Plain((node, reader) => reader.Expect(node, NodeKind.Text, "a text") ? node.Text : ""),
        [typeof(Vector2)] = new Plain((node, reader) => Numbers(node, reader, 2).AsVector2()),
        [typeof(Vector3)] = new Plain((node, reader) => Numbers(node, reader, 3).AsVector3()),
        [typeof(Vector4)] = new Plain((node, reader) => Numbers(node, reader, 4)),
        [typeof(Quaternion)] = new Plain((node, reader) => Rotations.Euler(Numbers(node, reader, 3).AsVector3())),
        [typeof(Rect)] = new Plain((node, reader) => Area(Numbers(node, reader, 4))),
        [typeof(Int2)] = new Plain((node, reader) => Pair(node, reader)),
        [typeof(Color)] = new Plain((node, reader) => Colour(node, reader)),
        [typeof(LayerMask)] = new Plain((node, reader) => Mask(node, reader)),
    };

    public static ValueShape? For(Type type) => Shapes.GetValueOrDefault(type);

    /// <summary>
    /// 2.0 passes, but 2.5 does not, since the cast cuts it to 2. A number beyond the range of int
    /// fails too, as no int equals it.
    /// </summary>
    public static bool IsWhole(ContentNode node) => node.Kind == NodeKind.Number && node.Number == (int)node.Number;

    /// <summary>The number of the layer that a node names; −1 after reporting that there is none.</summary>
    public static int Layer(ContentNode node, ContentReader reader)
    {
        if (!reader.Expect(node, NodeKind.Text, "the name of a layer")) return -1;
        int layer = reader.Library.LayerNames.IndexOf(node.Text);
        if (layer < 0) reader.Unknown(node, "game.json has no layer", node.Text, reader.Library.LayerNames);
        return layer;
    }

    static double Number(ContentNode node, ContentReader reader)
    {
        // Tested as a float even for a double field, so 1e39, which becomes infinity as a float,
        // is a mismatch.
        if (node.Kind == NodeKind.Number && float.IsFinite((float)node.Number)) return node.Number;
        reader.Mismatch(node, "a number");
        return 0;
    }

    static int Whole(ContentNode node, ContentReader reader)
    {
        if (IsWhole(node)) return (int)node.Number;
        reader.Mismatch(node, "a whole number");
        return 0;
    }

    /// <summary>
    /// Serves two to four numbers; places from count onwards stay 0. A wrong length gives zeros
    /// throughout, a faulty entry only a 0 in its own place.
    /// </summary>
    static Vector4 Numbers(ContentNode node, ContentReader reader, int count)
    {
        var numbers = Vector4.Zero;
        if (node.Kind != NodeKind.List || node.Children.Count != count) reader.Mismatch(node, $"a list of {count} numbers");
        else for (int i = 0; i < count; i++) numbers[i] = (float)Number(node.Children[i], reader);
        return numbers;
    }

    static Rect Area(Vector4 numbers) => new(numbers.X, numbers.Y, numbers.Z, numbers.W);

    static Int2 Pair(ContentNode node, ContentReader reader)
    {
        // Read as ints, because the floats of Numbers would round 16777217 to 16777216.
        if (node is { Kind: NodeKind.List, Children: [var x, var y] }) return new(Whole(x, reader), Whole(y, reader));
        reader.Mismatch(node, "a list of 2 whole numbers");
        return default;
    }

    static Color Colour(ContentNode node, ContentReader reader)
    {
        if (!Color.TryParse(node.Text, out var color)) reader.Mismatch(node, "a colour, \"#rrggbb\" or \"#rrggbbaa\"");
        return color;
    }

    /// <summary>
    /// Each name sets the bit of its layer's number, so layers 0 and 2 give 1 | 4 = 5. An empty
    /// list gives 0.
    /// </summary>
    static LayerMask Mask(ContentNode node, ContentReader reader) => reader.Expect(node, NodeKind.List, "a list of layer names")
        ? new(node.Children.Aggregate(0, (bits, name) => bits | 1 << Layer(name, reader)))
        : LayerMask.None;

    /// <summary>
    /// Ignores the current value, so a faulty node replaces a field's default instead of keeping
    /// it. The inherited Copy hands over the same value, which suits only types that cannot change
    /// once shared.
    /// </summary>
    sealed class Plain(Func<ContentNode, ContentReader, object> read) : ValueShape
    {
        public override object? Read(ContentNode node, object? current, ContentReader reader) => read(node, reader);
    }
}
