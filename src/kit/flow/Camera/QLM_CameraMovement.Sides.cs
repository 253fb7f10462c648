namespace QLMSpace;

// The four sides obey one rule, with every distance measured outwards from the middle of the view.
public partial class QLM_CameraMovement
{
    /// <summary>A view this near to a limit line touches it, whatever rounding has done.</summary>
    const float LimitTolerance = 1e-3f;

    /// <summary>From the middle of the view to its upper right corner.</summary>
    Vector3 HalfView => thisCamera is { orthographicSize: var halfHeight }
        ? new(halfHeight * Application.ScreenSize.X / Application.ScreenSize.Y, halfHeight, 0)
        : Vector3.Zero;

    void Follow(Side side, Margins margins, Vector3 targetPosition, Vector3 targetMotion)
    {
        float reach = side.Along(targetPosition);
        if (enableSmoothMovement && side.HasPassed(reach, side.SmoothMarker) && IsFree(side)) Ease(side, reach - margins.Smooth);

        bool keepsUp = enableInstantMovementLimits && side.HasPassed(reach, side.InstantMarker) && side.Along(targetMotion) > 0;
        if (keepsUp && IsFree(side)) Transform.LocalPosition = side.Place(Transform.LocalPosition, reach - margins.Instant);
        else if (!IsFree(side)) Transform.Position = side.Place(Transform.Position, FurthestPlace(side));
    }

    void Ease(Side side, float goal)
    {
        var local = Transform.LocalPosition;
        if (side.Along(local) >= goal) return;
        var method = smoothMovementMethod == SmoothMovementMethod.Lerp ? StepMethod.Lerp : StepMethod.Towards;
        Transform.LocalPosition = method.Move(local, side.Place(local, goal), lerpVelocity);
    }

    // A view that rests on its limit is not free: it would leap past the line and back in alternate steps.
    bool IsFree(Side side) => side.LimitDisabled || !Touches(side);

    bool Touches(Side side) => side.Along(Transform.Position) >= FurthestPlace(side) - LimitTolerance;

    /// <summary>Where the camera is when its view ends at the limit line.</summary>
    float FurthestPlace(Side side) => side.Limit.Exists()
        ? side.Along(side.Limit.Position) - (side.Outwards.X == 0 ? HalfView.Y : HalfView.X)
        : float.PositiveInfinity;

    /// <summary>How far ahead of the camera each marker holds the target.</summary>
    readonly record struct Margins(float Smooth, float Instant);

    readonly record struct Side(
        Vector3 Outwards, Transform? SmoothMarker, Transform? InstantMarker, Transform? Limit, bool LimitDisabled)
    {
        public Margins Margins => new(Along(SmoothMarker?.Position ?? default), Along(InstantMarker?.Position ?? default));

        public float Along(Vector3 vector) => Vector3.Dot(vector, Outwards);

        public bool HasPassed(float reach, Transform? marker) => marker.Exists() && reach >= Along(marker.Position);

        /// <summary>The point, with its coordinate on this side's axis replaced.</summary>
        public Vector3 Place(Vector3 point, float distance) =>
            Stepping.OnAxes(point, Outwards * distance, Outwards.X != 0, Outwards.Y != 0, z: false);
    }
}
