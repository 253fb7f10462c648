namespace Quillmar.Engine;

/// <summary>The contents of game.json.</summary>
public sealed class GameManifest
{
    public const string FileName = "game.json";

    /// <summary>Names the window and the default saves folder.</summary>
    public string title = "Quillmar";

    /// <summary>When empty, the first scene in alphabetical order.</summary>
    public string firstScene = "";

    /// <summary>Numbered from 2, after "Default" and "Ignore Raycast".</summary>
    public List<string> layers = [];

    /// <summary>A web address that is fetched to see whether the device is online. When empty, it counts as offline.</summary>
    public string probeAddress = "";

    /// <summary>Reads it without starting a run.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public static GameManifest Read(IContentFiles files, GameCode code)
    {
        var library = new ContentLibrary(files, code);
        library.ReadSettings();
        return library.Manifest;
    }
}
