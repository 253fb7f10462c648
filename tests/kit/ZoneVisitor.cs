namespace Quillmar.Kit.Tests;

/// <summary>A tagged body that a test moves into and out of a trigger at the origin.</summary>
static class ZoneVisitor
{
    public const string Zone = """{ "type": "BoxCollider2D", "isTrigger": true }""";

    public const string Object = """
        { "name": "Visitor", "tag": "Player", "position": [10, 0, 0],
          "components": [{ "type": "RigidBody2D", "isKinematic": true }, { "type": "BoxCollider2D" }] }
        """;

    public static Stage EnterZone(this Stage stage) => MoveTo(stage, 0);

    public static Stage LeaveZone(this Stage stage) => MoveTo(stage, 10);

    static Stage MoveTo(Stage stage, float x)
    {
        stage["Visitor"].Transform.Position = new(x, 0, 0);
        return stage.Step();
    }
}
