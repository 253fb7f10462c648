namespace Quillmar.Engine;

/// <summary>The light of every scene: a warm sun over the viewer's left shoulder, a cool sky, and a little from the ground.</summary>
static class Daylight
{
    static readonly Vector3 TowardsSun = Vector3.Normalize(new(-0.35f, 0.75f, -0.55f));
    static readonly Vector3 Sun = new(0.56f, 0.53f, 0.46f), Sky = new(0.58f, 0.61f, 0.68f), Ground = new(0.42f, 0.4f, 0.42f);

    public static Color On(Vector3 normal)
    {
        var light = Vector3.Lerp(Ground, Sky, (normal.Y + 1) / 2) + Sun * MathF.Max(Vector3.Dot(normal, TowardsSun), 0);
        return new(light.X, light.Y, light.Z);
    }
}
