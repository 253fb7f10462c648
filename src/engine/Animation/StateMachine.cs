namespace Quillmar.Engine;

enum ParameterKind { Bool, Int, Float, Trigger }

readonly record struct AnimationParameter(int Index, ParameterKind Kind);

/// <summary>A file in <c>Animations/</c>: parameters, states and the transitions between them. Animators share it.</summary>
public sealed class StateMachine : IContentValue<StateMachine>
{
    internal StateMachine(string path) => Path = path;

    public string Path { get; }

    internal Dictionary<string, AnimationParameter> Parameters { get; } = [];

    /// <summary>The first is where an animator starts.</summary>
    internal List<AnimationState> States { get; } = [];

    /// <summary>In order of priority.</summary>
    internal List<Transition> Transitions { get; } = [];

    /// <summary>The parameters asked for in vain that have had their warning.</summary>
    internal HashSet<(string Name, ParameterKind Kind)> Missed { get; } = [];

    public static StateMachine? Read(ContentNode node, ContentReader reader) => reader.OpenJson(node) is { } root
        ? reader.Shared(node.Text, () => new StateMachineReader(node.Text, reader).Read(root))
        : null;

    public override string ToString() => Path;
}
