namespace Quillmar.Assets;

/// <summary>The game's colours, each named by one character. A ramp lists shades from lit to shadowed.</summary>
static class Palette
{
    public const char Clear = '.', Ink = 'k';

    public const string Steel = "w123", Stone = "1234", Wood = "tbnm", Gold = "wyao", Red = "prre", Green = "lgfd",
        Blue = "isuz", Purple = "pvxq";

    static readonly Dictionary<char, uint> Colours = new (string Names, uint[] Shades)[]
    {
        ("w12345k", [0xfffdf5ff, 0xd5dbe6ff, 0x9ba5c0ff, 0x6f769bff, 0x4b4f78ff, 0x373456ff, 0x261b33ff]),
        ("ctbnm", [0xfde7bdff, 0xe3b074ff, 0xb5773fff, 0x854f35ff, 0x5a3434ff]),
        ("yaopre", [0xffe05eff, 0xf8ac35ff, 0xec7430ff, 0xffa3a6ff, 0xe6494fff, 0xa32d4cff]),
        ("lgfd", [0xb8e262ff, 0x6fc04bff, 0x3b944fff, 0x25624fff]),
        ("isuzvxq", [0xd3f3faff, 0x8fd6f6ff, 0x4aa3e8ff, 0x3567bfff, 0xc48cecff, 0x8757c2ff, 0x533684ff]),
        // The haze of distant things: sky, mountains and hills.
        ("9867hj", [0xb2e5f8ff, 0x74c3f2ff, 0xa5c3eeff, 0x8aa8dfff, 0x97d6aaff, 0x6dbb9aff]),
        // See-through: water, mist, glass, shade, and plain white for tinting.
        ("~%:&#", [0x3f9be6a0, 0xffffffb0, 0xffffff40, 0x261b3350, 0xffffffff]),
        (".", [0]),
    }.SelectMany(row => row.Names.Zip(row.Shades)).ToDictionary();

    public static uint Rgba(char colour) => Colours[colour];

    /// <summary>The shade that lies a fraction of the way along a ramp.</summary>
    public static char Shade(string ramp, double darkness) => ramp[Math.Clamp((int)(darkness * ramp.Length), 0, ramp.Length - 1)];
}
