using System.Runtime.InteropServices;

namespace Quillmar.Engine;

public sealed partial class Transform
{
    List<Transform>? children;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before reparenting while going through it.</summary>
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)children ?? [];

    internal ReadOnlySpan<Transform> ChildList => CollectionsMarshal.AsSpan(children);

    /// <summary>Its place among its parent's children. A value past the end puts it last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this)) return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Run.Current.World.HierarchyVersion++;
        }
    }

    List<Transform>? Siblings => Parent?.children ?? (GameObject.IsDormant ? null : Run.Current.World.Roots);

    /// <summary>True for itself and for everything above it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of names such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        foreach (var child in ChildList)
            if (child.Match(path) is { } found) return found;
        return null;
    }

    /// <summary>Follows a path that starts with this transform's own name.</summary>
    internal Transform? Match(ReadOnlySpan<char> path)
    {
        if (!path.StartsWith(Name)) return null;
        var rest = path[Name.Length..];
        return rest.IsEmpty ? this : rest[0] == '/' ? Find(rest[1..]) : null;
    }

    /// <summary>Makes it the last child of a parent, or a top-level object of the active scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || Destroyed) return;
        if (parent is not null && (parent.Destroyed || parent.GameObject.IsDormant != GameObject.IsDormant || parent.IsWithin(this)))
        {
            Log.Error($"{Name} cannot become a child of {parent.Name}, which is inside it or not in the same scene.", this);
            return;
        }

        var (position, turn, scale, earlier) = (Position, Rotation, WorldScale, EarlierWorldPosition);
        Detach();
        Attach(parent);
        if (parent is null) Siblings?.Add(this);
        GameObject.Kept = false;
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = turn;
            LocalScale = parent is null ? scale : Divide(scale, ScaleUnder(parent), localScale);
            ResumeGlide(earlier);
        }
        else movedInStep = -1;
        Activation.Reparented(GameObject);
    }

    internal void RequireInScene(string newChild)
    {
        if (Destroyed || GameObject.IsDormant)
            throw new InvalidOperationException($"{Name} is not in the scene and cannot hold {newChild}.");
    }

    internal void Attach(Transform? parent)
    {
        Parent = parent;
        if (parent is not null) (parent.children ??= []).Add(this);
        Invalidate();
    }

    /// <summary>Leaves the list it is in. It still knows its parent, so a destroyed object can be read and named.</summary>
    internal void Detach()
    {
        // Searched from the end, where short-lived objects are.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index) siblings.RemoveAt(index);
    }
}
