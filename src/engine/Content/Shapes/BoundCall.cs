using System.Reflection;

namespace Quillmar.Engine;

/// <summary>
/// A call that content binds: <c>{"target": "@door", "component": "PathFollower", "call": "Pause", "argument": 1}</c>.
/// An operation that takes an argument and is given none receives the event's value.
/// </summary>
sealed record BoundCall(Component Target, MethodInfo Operation, ValueShape? ArgumentShape, object? Argument)
{
    static readonly string[] Keys = ["target", "component", "call", "argument"];

    /// <summary>
    /// The operations that content may call: the public ones of a component's own classes, with at most one argument.
    /// </summary>
    public static IEnumerable<MethodInfo> OperationsOf(Type component) =>
        from method in component.GetMethods(BindingFlags.Instance | BindingFlags.Public)
        let declarer = method.GetBaseDefinition().DeclaringType
        where declarer is not null && declarer.IsSubclassOf(typeof(Component)) && declarer != typeof(Behaviour)
        where method is { IsSpecialName: false, IsGenericMethod: false } && method.GetParameters().Length <= 1
        orderby method.GetParameters().Length, method.MetadataToken
        select method;

    /// <param name="eventValue">The type of the value that the event carries, if any.</param>
    public static BoundCall? Read(ContentNode node, ContentReader reader, Type? eventValue)
    {
        if (!reader.ExpectKeys(node, "A bound call", Keys)) return null;
        if (node["target"] is not { Kind: NodeKind.Text } target || node["call"] is not { Kind: NodeKind.Text })
        {
            reader.Fault(node, "A bound call needs a \"target\" and a \"call\".");
            return null;
        }
        return reader.Read<GameObject>(target) is { } holder ? Bind(holder, target.Text, node, reader, eventValue) : null;
    }

    /// <summary>Finds the operation that a record's "call" names on an object; null after reporting why there is none.</summary>
    public static BoundCall? Bind(GameObject holder, string holderName, ContentNode node, ContentReader reader, Type? eventValue)
    {
        var call = node["call"]!;
        var offered = (
            from component in holder.Components
            where node["component"] is not { } name || reader.Library.Code.IsNamed(component.GetType(), name.Text)
            from operation in OperationsOf(component.GetType())
            select (component, operation)).ToList();
        var argument = node["argument"];
        foreach (var (component, operation) in offered.Where(offer => offer.operation.Name == call.Text))
        {
            var parameter = operation.GetParameters().FirstOrDefault()?.ParameterType;
            if (argument is null && (parameter is null || parameter == eventValue)) return new(component, operation, null, null);
            if (argument is not null && parameter is not null && ValueShape.Of(parameter) is { } shape)
                return new(component, operation, shape, shape.Read(argument, current: null, reader));
        }
        var names = offered.Select(offer => offer.operation.Name).ToList();
        if (names.Contains(call.Text)) reader.Fault(call, $"\"{call.Text}\" takes {(argument is null ? "an" : "no such")} argument.");
        else reader.Unknown(call, $"\"{holderName}\" has no operation", call.Text, names);
        return null;
    }

    public BoundCall CopiedBy(Copier copier) => this with
    {
        Target = (Component)copier.Counterpart(Target),
        Argument = Argument is null ? null : ArgumentShape!.Copy(Argument, copier),
    };

    public void Invoke(object? eventValue)
    {
        if (!Target.Exists()) return;
        object?[] arguments = Operation.GetParameters().Length == 0 ? [] : [ArgumentShape is null ? eventValue : Argument];
        Guard.Call(Target, (Operation, Target, arguments), static call => call.Operation.Invoke(call.Target, call.arguments));
    }
}

/// <summary>A list of bound calls. A copy takes those over, but not the listeners that code added.</summary>
sealed class ListenersShape(Type type) : ValueShape
{
    public override object? Read(ContentNode node, object? current, ContentReader reader)
    {
        if (!reader.Expect(node, NodeKind.List, "a list of calls")) return current;
        var eventValue = type.GenericTypeArguments.FirstOrDefault();
        return Create([.. node.Children.Select(call => BoundCall.Read(call, reader, eventValue)).OfType<BoundCall>()]);
    }

    public override object Copy(object value, Copier copier) =>
        Create(Array.ConvertAll(((ListenerList)value).Bound, call => call.CopiedBy(copier)));

    ListenerList Create(BoundCall[] calls)
    {
        var listeners = (ListenerList)Activator.CreateInstance(type)!;
        listeners.Bound = calls;
        return listeners;
    }
}
