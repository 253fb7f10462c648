namespace Quillmar.Engine;

/// <summary>Shows a mesh: a built-in shape, or one that a component builds while the game runs.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    internal override void Draw(DrawList list)
    {
        if (mesh is not { IsDrawable: true }) return;
        var pose = Transform.DrawnLocalToWorld;
        var bounds = mesh.Bounds.Placed(pose);
        if (!list.View.Sees(bounds)) return;

        if (material is { shading: not Shading.Sprite, color.A: >= 1 }) list.BeginSolid(bounds.Center);
        else list.BeginWorld(sortOrder, bounds.Center, material.renderQueue);
        list.Mesh(pose, mesh, material);
    }
}
