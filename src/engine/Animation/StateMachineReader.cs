/*
 * Builds a StateMachine from the root node of an animation file. Parameters and states are read
 * before transitions, because transitions refer to both by name and are stored with their indices.
 * Each state is handed to a new AnimationStateReader, and each "when" text is split into
 * conditions that must all hold. Faults are reported to the shared ContentReader while reading
 * goes on.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quillmar.Engine;

/// <summary>Reads one file of <c>Animations/</c>.</summary>
sealed partial class StateMachineReader(string path, ContentReader reader)
{
    static readonly string[] FileKeys = ["parameters", "states", "transitions"];
    static readonly string[] TransitionKeys = ["from", "to", "when", "exitTime"];

    static readonly Dictionary<string, ParameterKind> Kinds =
        Enum.GetValues<ParameterKind>().ToDictionary(kind => kind.ToString().ToLowerInvariant());

    readonly StateMachine machine = new(path);

    /// <summary>
    /// The name matches as little as it can, so spaces before a comparison stay out of it: "speed
    /// &gt;= 0.1" gives "speed", "&gt;=" and "0.1". Comparison and number come together or not at
    /// all.
    /// </summary>
    [GeneratedRegex(@"^(?<not>!)?\s*(?<name>[^<>=!]+?)\s*((?<comparison>[<>]=?|[=!]=)\s*(?<number>-?[0-9]*\.?[0-9]+))?$")]
    private static partial Regex ConditionPattern { get; }

    public StateMachine Read(ContentNode root)
    {
        reader.ExpectKeys(root, "An animation", FileKeys);
        foreach (var parameter in reader.Members(root["parameters"])) ReadParameter(parameter);
        foreach (var state in reader.Members(root["states"])) machine.States.Add(new AnimationStateReader(reader).Read(state));
        if (machine.States.Count == 0) reader.Fault(root, "An animation needs at least one state in \"states\".");
        // The order in the file is kept, and an animator takes the first transition that is open.
        foreach (var transition in reader.Items(root["transitions"])) ReadTransition(transition);
        return machine;
    }

    void ReadParameter(ContentNode node)
    {
        if (!Kinds.TryGetValue(node.Text, out var kind)) reader.Mismatch(node, "\"bool\", \"int\", \"float\" or \"trigger\"");
        // The index is the count before adding, so parameters get 0, 1, 2 and so on without gaps,
        // matching the array of values that Animator sizes by the count. A duplicate uses up no
        // index.
        if (!machine.Parameters.TryAdd(node.Key, new(machine.Parameters.Count, kind)))
            reader.Fault(node, $"There is already a parameter \"{node.Key}\".");
    }

    void ReadTransition(ContentNode node)
    {
        if (!reader.ExpectKeys(node, "A transition", TransitionKeys)) return;
        if (node["to"] is not { } to)
        {
            reader.Fault(node, "A transition needs a \"to\".");
            return;
        }
        // A missing "from" stays null and means any state; a single name becomes a list of one.
        int[]? from = node["from"] switch
        {
            null => null,
            { Kind: NodeKind.List } names => [.. names.Children.Select(StateIndex)],
            var name => [StateIndex(name)],
        };
        // Empty pieces are kept, so a stray comma, as in "grounded,", is reported as a bad
        // condition.
        Condition[] conditions = node["when"] is { } when && reader.Expect(when, NodeKind.Text, "a text")
            ? [.. when.Text.Split(',', StringSplitOptions.TrimEntries).Select(text => ReadCondition(when, text))]
            : [];
        // A transition out of a named state that waits for nothing else waits for that state's end.
        float exitTime = node["exitTime"] is { } given ? reader.Read<float>(given) : from is not null && conditions is [] ? 1 : 0;
        machine.Transitions.Add(new(from, StateIndex(to), conditions, exitTime));
    }

    int StateIndex(ContentNode name)
    {
        int index = machine.States.FindIndex(state => state.Name == name.Text);
        // Expect reports a node of the wrong kind itself, so the unknown name is reported only for
        // a text.
        if (reader.Expect(name, NodeKind.Text, "the name of a state") && index < 0)
            reader.Unknown(name, "There is no state", name.Text, machine.States.Select(state => state.Name));
        return index;
    }

    /// <summary>
    /// A bool may stand alone or negated, becoming a comparison with 1 or 0. A trigger may only
    /// stand alone, and a number needs a comparison and no "!".
    /// </summary>
    Condition ReadCondition(ContentNode at, string text)
    {
        var match = ConditionPattern.Match(text);
        string name = match.Groups["name"].Value, comparison = match.Groups["comparison"].Value;
        bool negated = match.Groups["not"].Success;
        if (!match.Success) reader.Fault(at, $"\"{text}\" is not a condition such as \"grounded\", \"!grounded\" or \"speed > 0.1\".");
        else if (!machine.Parameters.TryGetValue(name, out var parameter))
            reader.Unknown(at, "There is no parameter", name, machine.Parameters.Keys);
        else if ((parameter.Kind, negated, comparison) is (ParameterKind.Bool, _, "") or (ParameterKind.Trigger, false, ""))
            return new(parameter, Condition.Comparisons["=="], negated ? 0 : 1);
        else if (parameter.Kind is ParameterKind.Int or ParameterKind.Float && !negated && comparison != "")
        {
            // Parsed as a float because SetFloat also passes one: 0.1 read as a double would not
            // equal 0.1f widened to a double, and "speed == 0.1" would fail.
            float number = float.Parse(match.Groups["number"].Value, CultureInfo.InvariantCulture);
            return new(parameter, Condition.Comparisons[comparison], number);
        }
        else reader.Fault(at, $"\"{text}\" cannot be asked of the {parameter.Kind.ToString().ToLowerInvariant()} \"{name}\".");
        // Reached only after a fault. This condition has no Compare, so Holds must not be called
        // on it.
        return default;
    }
}
