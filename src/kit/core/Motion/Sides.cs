namespace QLMSpace;

/// <summary>Left and right, as offsets, signs and mirrored objects.</summary>
public static class Sides
{
    /// <summary>The side towards which an x offset or velocity points; null for 0.</summary>
    public static DirectionsXAxisEnum? Of(float x) => x < 0 ? DirectionsXAxisEnum.Left : x > 0 ? DirectionsXAxisEnum.Right : null;

    /// <summary>Flips the object between left and right, by the sign of its x scale.</summary>
    public static void Mirror(this Transform transform) => transform.LocalScale *= new Vector3(-1, 1, 1);

    extension(DirectionsXAxisEnum side)
    {
        public DirectionsXAxisEnum Opposite =>
            side == DirectionsXAxisEnum.Left ? DirectionsXAxisEnum.Right : DirectionsXAxisEnum.Left;

        /// <summary>−1 for left, 1 for right.</summary>
        public float Sign => side == DirectionsXAxisEnum.Left ? -1 : 1;
    }
}
