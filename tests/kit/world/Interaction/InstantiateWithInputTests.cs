/*
 * Checks when InstantiateObjectWithInput makes copies of a template and when they vanish, by
 * counting the tagged balls after each letter of a script.
 */
namespace Quillmar.Kit.Tests;

public class InstantiateWithInputTests : ZoneTest
{
    const string Held = """ "whenInstantiate": "WhileHoldingDown" """;

    /// <summary>
    /// A lifetime of 0.06 is three steps: in the first row the ball of letter 1 is gone at letter 4
    /// and that of letter 3 at letter 6. The press at letter 7 makes none, as both allowed copies
    /// are used up.
    /// </summary>
    [Theory]
    [InlineData(""" "maxInstantiatedObjects": 2, "objectLifetime": 0.06 """, "dudu..du", "11211000")]
    [InlineData(""" "maxInstantiatedObjects": 1, "objectLifetime": 0.02, "destroyObjectWhenInputIsRaised": true """, "d..ud.u", "1110110")]
    [InlineData(Held + """, "timeToReinstantiate": 0.05 """, "d....u.d.", "111222223")]
    [InlineData(Held + """, "howToInstantiate": "ActivatingInputWhileInsideTheCollider" """, "dued.le.", "00012222")]
    public void Copies_come_and_go_with_the_input(string fields, string script, string counts)
    {
        stage.With("Templates/Ball", """{ "name": "Ball", "tag": "Ball" }""");
        PlayZone($$"""
            { "type": "InstantiateObjectWithInput", "gameObjectToInstantiate": "Templates/Ball", "positionToInstantiate": "@target", {{fields}} }
            """, Target);
        string seen = "";
        foreach (char letter in script)
        {
            Act($"{letter}");
            seen += Scene.FindAllTagged("Ball").Count;
            // A ball's own x axis points up here, so it has taken the target's rotation too.
            Assert.All(Scene.FindAllTagged("Ball"), ball => AssertNear(new(20, 6, 3), ball.Transform.TransformPoint(Vector3.UnitX)));
        }
        Assert.Equal(counts, seen);
    }
}
