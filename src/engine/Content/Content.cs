namespace Quillmar.Engine;

/// <summary>Loads from the game's content by path. A path to a JSON file leaves out its ending.</summary>
public static class Content
{
    /// <summary>
    /// The asset, template or other content value at a path, loaded once in a run. Null when there is no such file, and
    /// also, with an error logged the first time, when it is faulty.
    /// </summary>
    public static T? Load<T>(string path) where T : class => Run.Current.Content.Load<T>(path);
}
