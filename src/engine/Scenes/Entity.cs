using System.Diagnostics.CodeAnalysis;

namespace Quillmar.Engine;

/// <summary>Something that can be destroyed or named in a log message: an object, a component or an asset.</summary>
public abstract class Entity
{
    private protected Entity() { }

    internal bool Destroyed { get; set; }

    /// <summary>Where a designer finds it: the names from the root down, or the path of its file.</summary>
    public abstract string HierarchyPath { get; }

    public override string ToString() => HierarchyPath;
}

public static class EntityExtensions
{
    /// <summary>False for null and for anything destroyed. What is only doomed exists until the end of the frame.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { Destroyed: false };
}
