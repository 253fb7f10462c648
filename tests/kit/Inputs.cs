namespace Quillmar.Kit.Tests;

/// <summary>The ids of the standard input table, which are the sample game's too.</summary>
public static class Inputs
{
    public const int Left = 0, Right = 1, Up = 2, Down = 3,
        Jump = 4, Attack = 5, Use = 6, Pause = 7, Dismount = 8, PowerUp = 9, Confirm = 10;

    /// <summary>The object that a scene needs before any of its components can read an input.</summary>
    public const string Service = """{ "name": "Inputs", "components": [{ "type": "CrossPlatformInputs" }] }""";

    /// <summary>The key of each input, by id.</summary>
    public static readonly string[] Keys = ["left", "right", "up", "down", "space", "x", "e", "escape", "q", "c", "return"];
}
