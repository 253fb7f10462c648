namespace Quillmar.Engine;

public enum CanvasSpace
{
    /// <summary>Covers the window, over the world. Its own transform has no effect.</summary>
    Screen,

    /// <summary>Lies in the world where its transform puts it. Scale it down: one of its units is one unit of the world.</summary>
    World,
}

/// <summary>The root of a user interface. Its descendants are drawn in hierarchy order, the later over the earlier.</summary>
public sealed partial class Canvas : Drawable
{
    public CanvasSpace space;

    /// <summary>
    /// On the screen, the area that always fits whole in the window; a window of another shape makes the canvas wider or
    /// taller. In the world, its size when it has no rectangle of its own.
    /// </summary>
    public Vector2 referenceSize = new(1280, 720);

    /// <summary>
    /// A higher one is drawn over a lower one, and gets the pointer first. A world canvas is sorted among the sprites.
    /// </summary>
    public int sortOrder;

    /// <summary>Screen pixels for each unit of a screen canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var fit = ScreenPixels / Vector2.Max(referenceSize, Vector2.One);
            return Math.Min(fit.X, fit.Y);
        }
    }

    internal Rect OwnArea
    {
        get
        {
            var size = space == CanvasSpace.Screen ? ScreenPixels / ScaleFactor : referenceSize;
            return new(-size / 2, size);
        }
    }

    /// <summary>Greater for a canvas that is drawn later.</summary>
    internal (bool OnScreen, int Order, float Nearness, long Age) Depth => space == CanvasSpace.Screen
        ? (true, sortOrder, 0, Serial)
        : (false, sortOrder, -Camera.Main?.WorldToScreen(Transform.Position).Z ?? 0, Serial);

    static Vector2 ScreenPixels => Vector2.Max(new(Application.ScreenSize.X, Application.ScreenSize.Y), Vector2.One);

    /// <summary>Takes its own space to the screen, or to the world.</summary>
    Matrix4x4 Pose => space == CanvasSpace.Screen
        ? Matrix4x4.CreateScale(ScaleFactor) * Matrix4x4.CreateTranslation(ScreenPixels.XYZ / 2)
        : Transform.LocalToWorld;

    internal static Vector2? LocalToScreen(Transform at, Vector2 local)
    {
        if (Above(at, out var toCanvas) is not { } canvas) return null;
        var placed = Vector3.Transform(Vector2.Transform(local, toCanvas).XYZ, canvas.Pose);
        return canvas.space == CanvasSpace.Screen ? placed.XY : Camera.Main?.WorldToScreen(placed).XY;
    }

    internal static bool TryScreenToLocal(Transform at, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (Above(at, out var toCanvas)?.PointUnder(screenPoint) is not { } point) return false;
        if (!Matrix3x2.Invert(toCanvas, out var fromCanvas)) return false;
        local = Vector2.Transform(point, fromCanvas);
        return true;
    }

    internal override void EnterWorld()
    {
        base.EnterWorld();
        Run.Service<UiSystem>().Add(this);
    }

    internal override void LeaveWorld()
    {
        base.LeaveWorld();
        Run.Service<UiSystem>().Remove(this);
    }

    /// <summary>The canvas that an object is on, and the way from the object's space to that canvas's.</summary>
    static Canvas? Above(Transform? at, out Matrix3x2 toCanvas)
    {
        for (toCanvas = Matrix3x2.Identity; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas) return canvas;
            toCanvas *= FlatPose(at);
        }
        return null;
    }

    /// <summary>An object's pose in its parent, pressed flat onto the canvas.</summary>
    static Matrix3x2 FlatPose(Transform at)
    {
        var right = at.LocalRotation.Rotate(Vector3.UnitX) * at.LocalScale.X;
        var up = at.LocalRotation.Rotate(Vector3.UnitY) * at.LocalScale.Y;
        return new(right.X, right.Y, up.X, up.Y, at.LocalPosition.X, at.LocalPosition.Y);
    }

    Vector2? PointUnder(Vector2 screenPoint)
    {
        if (space == CanvasSpace.Screen) return (screenPoint - ScreenPixels / 2) / ScaleFactor;
        if (Camera.Main?.ScreenToRay(screenPoint) is not { } ray) return null;
        var normal = Transform.Forward;
        float distance = Vector3.Dot(Transform.Position - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        return distance >= 0 && float.IsFinite(distance) ? Transform.InverseTransformPoint(ray.PointAt(distance)).XY : null;
    }
}
