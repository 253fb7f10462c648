namespace Quillmar.Engine;

/// <summary>Widens or narrows a search, which by default covers the active objects, kept ones included.</summary>
[Flags]
public enum Search
{
    Active = 0,
    IncludeInactive = 1,

    /// <summary>Leaves out the objects that are kept across loads.</summary>
    ActiveSceneOnly = 2,
}

/// <summary>The running scene: loading another, and finding things. Searches also find what is doomed but not yet gone.</summary>
public static class Scene
{
    public static string Name => Run.Current.Scenes.Name;

    /// <summary>Announced with the old scene's name while its objects still exist.</summary>
    public static Listeners<string> Unloaded => Run.Current.Scenes.Unloaded;

    /// <summary>Announced with the new scene's name once its objects are enabled, before <see cref="Loaded"/>.</summary>
    public static Listeners<string> ActiveChanged => Run.Current.Scenes.ActiveChanged;

    public static Listeners<string> Loaded => Run.Current.Scenes.Loaded;

    /// <summary>The top-level objects, kept ones included, in hierarchy order.</summary>
    public static IReadOnlyList<Transform> Roots => Run.Current.World.Roots;

    /// <summary>Replaces the scene at the start of the next frame. An unknown or faulty one logs an error and loads nothing.</summary>
    public static void Load(string name) => Run.Current.Scenes.Request(name, frames: 1);

    /// <summary>As <see cref="Load"/>, spread over a few frames so that a loading screen gets drawn.</summary>
    public static SceneLoad LoadWithProgress(string name) => Run.Current.Scenes.Request(name, frames: 4);

    /// <summary>The oldest component of a class, a subclass or an interface.</summary>
    public static T? Find<T>(Search search = Search.Active) where T : class => Run.Current.World.Oldest(typeof(T), search) as T;

    /// <summary>Every component of a class, a subclass or an interface, oldest first.</summary>
    public static List<T> FindAll<T>(Search search = Search.Active) where T : class => [.. FindAll(typeof(T), search).Cast<T>()];

    /// <inheritdoc cref="FindAll{T}"/>
    public static List<Component> FindAll(Type type, Search search = Search.Active) => Run.Current.World.All(type, search);

    /// <summary>Every object, in hierarchy order.</summary>
    public static List<GameObject> Objects(Search search = Search.Active)
    {
        var found = new List<GameObject>();
        foreach (var root in Run.Current.World.Roots) root.GameObject.Collect(found, search.HasFlag(Search.IncludeInactive));
        found.RemoveAll(candidate => !World.Admits(search, candidate));
        return found;
    }

    /// <summary>The first object in hierarchy order with exactly this name.</summary>
    public static GameObject? FindNamed(string name, Search search = Search.Active) =>
        First(name, search, static (candidate, name) => candidate.Name == name);

    public static GameObject? FindTagged(string tag, Search search = Search.Active) =>
        First(tag, search, static (candidate, tag) => candidate.Tag == tag);

    public static List<GameObject> FindAllTagged(string tag, Search search = Search.Active) =>
        Objects(search).FindAll(candidate => candidate.Tag == tag);

    /// <summary>The object at a path of names from the top level, such as "Canvas/Play", active or not.</summary>
    public static GameObject? FindAtPath(string path) =>
        Roots.Select(root => root.Match(path)).FirstOrDefault(found => found is not null)?.GameObject;

    static GameObject? First(string text, Search search, Func<GameObject, string, bool> matches)
    {
        foreach (var root in Run.Current.World.Roots)
            if (Within(root.GameObject) is { } found) return found;
        return null;

        GameObject? Within(GameObject at)
        {
            if (!World.Admits(search, at)) return null;
            if (matches(at, text)) return at;
            foreach (var child in at.Transform.ChildList)
                if (Within(child.GameObject) is { } found) return found;
            return null;
        }
    }
}
