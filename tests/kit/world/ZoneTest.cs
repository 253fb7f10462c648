namespace Quillmar.Kit.Tests;

/// <summary>Tests a component on a trigger called "Zone" at the origin, with a visitor outside it.</summary>
public abstract class ZoneTest : KitTest
{
    protected const string Target = """{ "name": "Target", "id": "target", "position": [20, 5, 3], "rotation": [0, 0, 90] }""";

    protected static string Zone(string components) =>
        $$"""{ "name": "Zone", "id": "zone", "components": [{{ZoneVisitor.Zone}}, {{components}}] }""";

    protected void PlayZone(string components, params string[] others) =>
        stage.Play(string.Join(", ", [Inputs.Service, ZoneVisitor.Object, Zone(components), .. others]));

    /// <summary>
    /// Plays a frame for each letter: (e)nter, (l)eave, input 0 (d)own, input 0 (u)p, or nothing for any other.
    /// </summary>
    /// <returns>For each of those frames, "1" if the condition held after it and "0" if not.</returns>
    protected string Act(string script, Func<bool>? condition = null) => string.Concat(script.Select(letter =>
    {
        if (letter == 'd') stage.Input.Press(Inputs.Keys[0]);
        if (letter == 'u') stage.Input.Release(Inputs.Keys[0]);
        _ = letter == 'e' ? stage.EnterZone() : letter == 'l' ? stage.LeaveZone() : stage.Step();
        return condition?.Invoke() == true ? '1' : '0';
    }));
}
