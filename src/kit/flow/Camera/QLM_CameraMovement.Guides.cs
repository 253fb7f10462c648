/*
 * Stores the view's corners and outlines it, then hands each side not switched off to DrawSide,
 * which places its lines with the same Side geometry that steers the camera.
 */
namespace QLMSpace;

// Shows the designer the view and, as lines across it, the markers and limits that act.
public partial class QLM_CameraMovement
{
    protected override void OnDrawGuides()
    {
        if (!showGismozEver) return;
        // Without a camera HalfView is zero, so the box and every line shrink to a point.
        Vector3 middle = Transform.DrawnPosition.XY.XYZ, half = HalfView, mirrored = half with { X = -half.X };
        (camUpperLeft, camUpperRight) = (middle + mirrored, middle + half);
        (camBelowLeft, camBelowRight) = (middle - half, middle - mirrored);
        Guides.WireBox(middle, 2 * half, Color.White);
        if (!doNotMoveToUp) DrawSide(Up, middle);
        if (!doNotMoveToDown) DrawSide(Down, middle);
        if (!doNotMoveToRight) DrawSide(Right, middle);
        if (!doNotMoveToLeft) DrawSide(Left, middle);
    }

    void DrawSide(Side side, Vector3 middle)
    {
        if (enableSmoothMovement) DrawAcross(side.SmoothMarker, Color.Green);
        if (enableInstantMovementLimits) DrawAcross(side.InstantMarker, Color.Yellow);
        if (!side.LimitDisabled) DrawAcross(side.Limit, Color.Red);

        void DrawAcross(Transform? mark, Color color)
        {
            if (!mark.Exists()) return;
            float distance = side.Along(mark.DrawnPosition);
            // For Down, a mark at y = -3 gives distance 3, which Place turns back into y = -3 at
            // both ends.
            Guides.Line(side.Place(middle - HalfView, distance), side.Place(middle + HalfView, distance), color);
        }
    }
}
