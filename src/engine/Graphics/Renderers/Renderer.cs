namespace Quillmar.Engine;

/// <summary>Draws its object in the world with a material.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>A higher order is drawn over a lower one; within one order, the nearer over the farther.</summary>
    public int sortOrder;

    public Material material = new();

    private protected Renderer() { }
}
