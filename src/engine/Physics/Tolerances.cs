namespace Quillmar.Engine;

/// <summary>The small distances, in world units, by which the simulation tells near from touching.</summary>
static class Tolerances
{
    /// <summary>Shapes this close meet.</summary>
    public const float Meeting = 0.001f;

    /// <summary>Overlap that is left alone, so that resting bodies do not tremble.</summary>
    public const float Slop = 0.004f;

    /// <summary>Solid colliders this close touch. Any pair parts only when it is this much further apart again.</summary>
    public const float Skin = 0.01f;

    /// <summary>Surfaces whose levels differ by less than this are one surface.</summary>
    public const float Seam = 0.015f;

    /// <summary>Contacts are prepared this far beyond where a step's motion can reach.</summary>
    public const float Lookahead = 0.04f;
}
