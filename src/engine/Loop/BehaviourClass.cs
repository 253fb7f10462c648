using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>Within a step, classes with a lower order run first. The default is 0, and subclasses inherit it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

public static class RunOrder
{
    /// <summary>For what even the early components rely on, such as input.</summary>
    public const int First = -200;

    /// <summary>For what sets up or publishes state that others use.</summary>
    public const int Early = -100;

    /// <summary>For what only reads state, so that it sees a one-frame trigger exactly once.</summary>
    public const int Late = 100;
}

[Flags]
enum Steps
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Begin = 1 << 2,
    Physics = 1 << 3,
    Frame = 1 << 4,
    AfterFrame = 1 << 5,
    Guides = 1 << 6,
    Disable = 1 << 7,
    Destroy = 1 << 8,
}

/// <summary>What the loop needs to know about a behaviour's class: when it runs, and which scheduled steps it has.</summary>
sealed record BehaviourClass(int Order, Steps Steps)
{
    static readonly ConcurrentDictionary<Type, BehaviourClass> Known = new();

    static readonly (string Method, Steps Step)[] Scheduled =
    [
        ("OnBegin", Steps.Begin), ("OnPhysicsStep", Steps.Physics), ("OnFrame", Steps.Frame),
        ("AfterFrame", Steps.AfterFrame), ("OnDrawGuides", Steps.Guides),
    ];

    public static readonly Comparison<Behaviour> InRunOrder = (a, b) =>
        a.Class.Order != b.Class.Order ? a.Class.Order.CompareTo(b.Class.Order) : a.Serial.CompareTo(b.Serial);

    public static BehaviourClass Of(Type type) => Known.GetOrAdd(type, Inspect);

    static BehaviourClass Inspect(Type type)
    {
        var steps = Steps.None;
        foreach (var (method, step) in Scheduled)
            if (type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour))
                steps |= step;
        return new(type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0, steps);
    }
}
