namespace QLMSpace;

/// <summary>
/// When a controller takes a new target from the pointer. Designers' enumerations with the same numbers are cast to it.
/// </summary>
enum PointerTracking { Always = 0, OnPress = 1, WhileHeld = 2 }

/// <summary>The pointer as a place in the world: the mouse, or the first touch on a mobile platform.</summary>
static class PointerTarget
{
    /// <summary>The scene's first camera; null, with an error, when it has none.</summary>
    public static Camera? RequireCamera(Component user)
    {
        var camera = Scene.Find<Camera>();
        if (camera is null) Log.Error($"{user.Name} cannot follow the pointer in a scene without a camera.", user);
        return camera;
    }

    /// <summary>The pointer's pixel in a frame in which it gives a new target; otherwise null.</summary>
    public static Vector2? Read(PointerTracking tracking)
    {
        if (Application.IsMobile)
            return Input.Touches.Count > 0 && (tracking != PointerTracking.OnPress || AnyTouchBegan())
                ? Input.Touches[0].Position
                : null;
        bool counts = tracking switch
        {
            PointerTracking.OnPress => Input.WentDown(ButtonNames.PrimaryMouse),
            PointerTracking.WhileHeld => Input.IsHeld(ButtonNames.PrimaryMouse),
            _ => true,
        };
        return counts ? Input.MousePosition : null;
    }

    /// <summary>The point under a pixel on the upright plane of an object.</summary>
    public static Vector3 InWorld(Camera camera, Vector2 pixel, Vector3 objectPosition) => camera.orthographic
        ? camera.ScreenToWorld(pixel)
        : camera.ScreenToWorld(pixel - 2 * objectPosition.XY, objectPosition.Z - camera.Transform.Position.Z);

    /// <summary>The point under a pixel on the level ground through the origin; null when it looks at the sky.</summary>
    public static Vector3? OnGround(Camera camera, Vector2 pixel)
    {
        var ray = camera.ScreenToRay(pixel);
        float distance = -ray.Origin.Y / ray.Direction.Y;
        return distance > 0 && float.IsFinite(distance) ? ray.PointAt(distance) : null;
    }

    static bool AnyTouchBegan()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
            if (Input.Touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }
}
