/*
 * Draws the collider's outline in guides, coloured by whether it is a trigger, from a shape worked
 * out anew from the transform, so it does not wait for the simulation to refresh its kept one.
 */
namespace Quillmar.Engine;

public abstract partial class Collider
{
    static readonly Color SolidOutline = new(0.45f, 1, 0.45f), TriggerOutline = new(1, 0.85f, 0.3f);

    protected override void OnDrawGuides()
    {
        var shape = CurrentShape();
        var (x, y, z) = (shape.Axes.X, shape.Axes.Y, shape.Axes.Z);
        var color = isTrigger ? TriggerOutline : SolidOutline;

        // On the object as it is drawn. A flat shape lies at z = 0, wherever its object is.
        var center = shape.Center + Transform.DrawnPosition - (Is3D ? Transform.Position : Transform.Position.XY.XYZ);
        if (shape.IsBox)
        {
            Guides.WireBox(center, shape.Half * 2, color, Rotations.Look(Vector3.Cross(x, y), y));
            return;
        }

        // The stem runs from the centre to the middle of a round end: with stem and radius both
        // 0.5, the tips lie 1 from the centre.
        Vector3 stem = y * shape.Half.Y, tip = y * shape.Radius;
        OutlineRound(center, stem, tip, x * shape.Radius, color);
        // One silhouette is all of a flat shape; a solid one adds a second, a quarter turn about
        // y, and a ring at each end of its stem.
        if (!Is3D) return;
        OutlineRound(center, stem, tip, z * shape.Radius, color);
        Guides.Arc(center + stem, x * shape.Radius, z * shape.Radius, 360, color);
        Guides.Arc(center - stem, x * shape.Radius, z * shape.Radius, 360, color);
    }

    /// <summary>A capsule or ball as seen from one side.</summary>
    static void OutlineRound(Vector3 center, Vector3 stem, Vector3 tip, Vector3 side, Color color)
    {
        // Both arcs end at plus and minus side, where the lines take over; with a zero stem they
        // close into a circle.
        Guides.Arc(center + stem, side, tip, 180, color);
        Guides.Arc(center - stem, side, -tip, 180, color);
        Guides.Line(center + stem + side, center - stem + side, color);
        Guides.Line(center + stem - side, center - stem - side, color);
    }
}
