/*
 * Plays 300 scenes of seeded random JSON, whose component fields hold zeros, tiny and huge
 * numbers, and checks that the engine neither throws nor spoils a body that stands apart. Thing
 * nests objects, Component fills in fields, and Value writes a literal for each field type, with
 * Number at the bottom. They all draw from one random field, so the order of their calls decides
 * what a seed yields.
 */
using System.Globalization;

namespace Quillmar.Engine.Tests;

public class ExtremeValueTests : EngineTest
{
    static readonly float[] Extremes = [0, 1, -1, 0.5f, 1e-45f, 1e-20f, 1e10f, -1e10f, 3e38f, -3e38f];

    /// <summary>
    /// Sorted by name, so that a seed picks the same components whatever order reflection lists
    /// them in.
    /// </summary>
    static readonly Type[] Components =
    [
        .. Code.Classes.Values
            .Where(type => type.Assembly == typeof(Run).Assembly)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    Random random = new(0);

    [Fact]
    public void No_number_in_an_engine_component_throws_hangs_or_disturbs_a_body_elsewhere()
    {
        stage.Files.Add("Images/a.png", TestImages.Png(4, 4));
        for (int seed = 0; seed < 300; seed++)
        {
            random = new(seed);
            // Each Thing(2) makes 1 + 2 + 4 = 7 objects of 6 components, while Floor and Sound
            // stand 50,000 units to the left.
            stage.Play($$"""
                { "name": "Floor", "position": [-5e4, 0, 0], "components": [{ "type": "BoxCollider2D" }] },
                { "name": "Sound", "position": [-5e4, 1, 0], "components": [{ "type": "RigidBody2D" }, { "type": "BoxCollider2D" }] },
                {{Thing(depth: 2)}},
                { "components": [{{Component(typeof(Canvas))}}, {{Component(typeof(Camera))}}], "children": [{{Thing(depth: 2)}}] }
                """);
            stage.Input.MoveMouse(new(640, 360));
            stage.Hold(ButtonNames.PrimaryMouse, frames: 3);
            new DrawList().Build();

            // An error may be logged only for a number that is not finite; a seed without errors
            // passes too.
            Assert.All(stage.TakeErrors(), error => Assert.Contains("not a finite number", error));
            Assert.True(stage["Sound"].Transform.Position.Finite, $"Seed {seed}");
        }
    }

    string Thing(int depth) => $$"""
        { "position": {{Numbers(3)}}, "rotation": {{Numbers(3)}}, "scale": {{(random.Next(2) == 0 ? Numbers(3) : "[1, 1, 1]")}},
          "components": [{{string.Join(", ", random.GetItems(Components, 6).Select(Component))}}],
          "children": [{{(depth == 0 ? "" : $"{Thing(depth - 1)}, {Thing(depth - 1)}")}}] }
        """;

    /// <summary>
    /// The value is drawn before the coin is tossed, so even a field that is left out advances
    /// random. Fields whose type gives null are not written.
    /// </summary>
    string Component(Type type) => $$"""{ "type": "{{type.Name}}", {{string.Concat(
        from field in DesignerFields.Of(type).All
        let value = Value(field.Type)
        where value is not null && random.Next(2) == 0
        select $"\"{field.Key}\": {value}, ")}} }""";

    string? Value(Type type) =>
        type == typeof(float) ? Number()
        : type == typeof(int) ? $"{random.GetItems([0, -1, 2, int.MaxValue, int.MinValue], 1)[0]}"
        : type == typeof(bool) ? random.Next(2) == 0 ? "true" : "false"
        : type == typeof(Vector2) ? Numbers(2)
        : type == typeof(Vector3) ? Numbers(3)
        : type == typeof(Rect) ? Numbers(4)
        : type == typeof(string) ? "\"two words\""
        : type == typeof(List<string>) ? "[null, \"a\"]"
        : type == typeof(List<Vector3>) ? $"[{Numbers(3)}, {Numbers(3)}]"
        : type == typeof(Sprite) ? "\"Images/a.png\""
        : type == typeof(Mesh) ? "\"Box\""
        : type.IsEnum ? $"\"{random.GetItems(Enum.GetNames(type), 1)[0]}\""
        : null;

    /// <summary>
    /// Half of the draws see only the first four, tame values, so 0.5 + 0.5 × 4/10 = 70% of the
    /// numbers are tame and a scene is rarely all extremes.
    /// </summary>
    string Number() => Extremes[random.Next(random.Next(2) == 0 ? 4 : Extremes.Length)].ToString(CultureInfo.InvariantCulture);

    string Numbers(int count) => $"[{string.Join(", ", Enumerable.Range(0, count).Select(_ => Number()))}]";
}
