using System.Reflection;

namespace Quillmar.Engine;

/// <summary>The code of a game: the classes that its content may name, besides the engine's, and what it does at launch.</summary>
public sealed class GameCode
{
    readonly Dictionary<string, Type> nameable = [];
    readonly StaticFields staticFields;

    /// <param name="assemblies">
    /// Their public component and asset classes can be named, and their static fields belong to the run.
    /// </param>
    /// <param name="basePrefix">Marks base classes: content names a subclass instead, and searches by name may leave it out.</param>
    /// <param name="launch">Runs once, before the first scene is entered.</param>
    public GameCode(IReadOnlyList<Assembly> assemblies, string basePrefix = "", Action? launch = null)
    {
        Assemblies = assemblies;
        BasePrefix = basePrefix;
        Launch = launch;
        staticFields = new StaticFields(assemblies);
        foreach (var type in assemblies.Prepend(typeof(GameCode).Assembly).SelectMany(assembly => assembly.GetExportedTypes()))
            if (CanBeNamed(type)) nameable[type.Name] = type;
    }

    public IReadOnlyList<Assembly> Assemblies { get; }
    public string BasePrefix { get; }
    public Action? Launch { get; }

    /// <summary>The component and asset classes that content can name.</summary>
    public IReadOnlyDictionary<string, Type> Classes => nameable;

    /// <summary>Whether a class, or one of its bases, has this name, with or without the base prefix.</summary>
    public bool IsNamed(Type type, string name)
    {
        for (var at = type; at is not null; at = at.BaseType)
            if (Unprefixed(at.Name).SequenceEqual(Unprefixed(name))) return true;
        return false;
    }

    internal void ResetStaticFields() => staticFields.Reset();

    ReadOnlySpan<char> Unprefixed(string name) =>
        name.StartsWith(BasePrefix, StringComparison.Ordinal) ? name.AsSpan(BasePrefix.Length) : name;

    bool CanBeNamed(Type type) =>
        (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset)))
        && type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.GetConstructor([]) is not null
        && Unprefixed(type.Name).Length == type.Name.Length;
}
