using System.Runtime.InteropServices;

namespace Quillmar.Engine;

public enum Arrangement { Row, Column, Grid }

/// <summary>Lines up its active children, in sibling order, from left to right and from top to bottom.</summary>
public sealed class LayoutGroup : Behaviour
{
    // Keeps rounding from pushing the last cell of an exactly filled line onto the next.
    const float Slack = 0.01f;

    public Arrangement arrangement;

    /// <summary>The gap between neighbours.</summary>
    public float spacing = 8;

    /// <summary>Kept free inside each edge.</summary>
    public float padding;

    /// <summary>Where the children gather when they do not fill the rectangle.</summary>
    public Anchor alignment;

    /// <summary>The size given to every child. An axis left at 0 keeps each child's own.</summary>
    public Vector2 cellSize;

    /// <summary>Children in each line of a grid; 0 for as many as fit.</summary>
    public int columns;

    internal void Arrange(Rect area)
    {
        using var cells = Scratch<UiRect>.Rent();
        foreach (var child in Transform.ChildList)
            if (child.GameObject.ActiveSelf) cells.Items.Add(AsCell(child.GameObject));

        var room = area.Size - new Vector2(2 * padding);
        var block = Measure(CollectionsMarshal.AsSpan(cells.Items), room.X);
        var gather = alignment.Span.Center;
        var topLeft = (room - block) * gather - room / 2 + new Vector2(0, block.Y);
        for (var rest = CollectionsMarshal.AsSpan(cells.Items); !rest.IsEmpty;)
        {
            var line = TakeLine(ref rest, room.X, out var extent);
            float indent = arrangement == Arrangement.Grid ? 0 : (block.X - extent.X) * gather.X;
            PlaceLine(line, topLeft + new Vector2(indent, -extent.Y), extent.Y, gather.Y);
            topLeft.Y -= extent.Y + spacing;
        }
    }

    UiRect AsCell(GameObject child)
    {
        var cell = child.GetComponent<UiRect>() ?? child.AddComponent<UiRect>();
        cell.anchor = Anchor.Center;
        cell.size = Vector2.ConditionalSelect(Vector2.GreaterThan(cellSize, Vector2.Zero), cellSize, cell.size);
        return cell;
    }

    Vector2 Measure(Span<UiRect> cells, float width)
    {
        var block = new Vector2(0, -spacing);
        while (!cells.IsEmpty)
        {
            TakeLine(ref cells, width, out var extent);
            block = new(Math.Max(block.X, extent.X), block.Y + spacing + extent.Y);
        }
        return block;
    }

    Span<UiRect> TakeLine(scoped ref Span<UiRect> cells, float width, out Vector2 extent)
    {
        int count = 1;
        extent = cells[0].size;
        for (; count < cells.Length; count++)
        {
            var next = cells[count].size;
            var grown = new Vector2(extent.X + spacing + next.X, Math.Max(extent.Y, next.Y));
            bool gridHasRoom = columns > 0 ? count < columns : grown.X <= width + Slack;
            if (arrangement == Arrangement.Column || (arrangement == Arrangement.Grid && !gridHasRoom)) break;
            extent = grown;
        }
        var line = cells[..count];
        cells = cells[count..];
        return line;
    }

    void PlaceLine(Span<UiRect> line, Vector2 corner, float height, float lift)
    {
        foreach (var cell in line)
        {
            cell.anchoredPosition = corner + new Vector2(0, (height - cell.size.Y) * lift) + cell.size * cell.pivot;
            corner.X += cell.size.X + spacing;
        }
    }
}
