namespace Quillmar.Engine;

static class Slabs
{
    /// <summary>Narrows a stretch of the line <c>origin + t × direction</c> to what lies in a box about the origin of space.</summary>
    /// <returns>Whether any of it is left.</returns>
    public static bool Clip(Vector3 origin, Vector3 direction, Vector3 half, ref float enter, ref float leave) =>
        Clip(origin.X, direction.X, half.X, ref enter, ref leave)
        && Clip(origin.Y, direction.Y, half.Y, ref enter, ref leave)
        && Clip(origin.Z, direction.Z, half.Z, ref enter, ref leave);

    public static bool Clip(float origin, float direction, float half, ref float enter, ref float leave)
    {
        if (direction == 0) return MathF.Abs(origin) <= half;
        float near = MathF.CopySign(half, direction);
        enter = float.MaxNative(enter, (-near - origin) / direction);
        leave = float.MinNative(leave, (near - origin) / direction);
        return enter <= leave;
    }
}
