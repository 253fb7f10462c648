namespace Quillmar.Engine;

public enum Shading
{
    /// <summary>Shaded by the scene's light. It hides what is behind it, unless its colour is see-through.</summary>
    Lit,

    /// <summary>Like <see cref="Lit"/>, in its plain colours.</summary>
    Unlit,

    /// <summary>In its plain colours, blended and sorted among the sprites.</summary>
    Sprite,
}

/// <summary>The look of a surface; a record in content. Every renderer has its own.</summary>
public sealed class Material
{
    public const int DefaultQueue = 3000;

    public Color color = Color.White;
    public Texture? texture;

    /// <summary>Slides the texture, which repeats; 1 is its whole width or height.</summary>
    public Vector2 textureOffset;

    /// <summary>How many times the texture repeats across the surface.</summary>
    public Vector2 textureScale = Vector2.One;

    public Shading shading;

    /// <summary>Among blended things of the same sort order, a lower queue is drawn first.</summary>
    public int renderQueue = DefaultQueue;

    internal Vector2 Map(Vector2 uv) => uv * textureScale + textureOffset;
}
