namespace Quillmar.Engine;

/// <summary>Shows a text in the world, sorted among the sprites.</summary>
public sealed class WorldText : Drawable
{
    public string text = "";
    public Font? font;

    /// <summary>The height of a line, in units.</summary>
    public float size = 1;

    public Color color = Color.White;

    /// <summary>The point of the text that lies on its object.</summary>
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Lines wrap at this width, in units; at 0 they never do.</summary>
    public float width;

    /// <inheritdoc cref="Renderer.sortOrder"/>
    public int sortOrder;

    internal override void Draw(DrawList list)
    {
        var pose = Transform.DrawnLocalToWorld;
        var style = new TextStyle(font, size, color, alignment) { Wrap = width > 0 };
        list.BeginWorld(sortOrder, pose.Translation);
        list.Text(pose, new(-width * style.Anchor.X, 0, width, 0), text, style);
    }
}
