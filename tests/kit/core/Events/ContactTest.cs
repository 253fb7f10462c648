namespace Quillmar.Kit.Tests;

/// <summary>A camera, an input service, a "Zone" at the origin and visitors that are put into it and taken out.</summary>
public abstract class ContactTest : KitTest
{
    protected static readonly Vector2 ZoneOnScreen = new(640, 360);

    static readonly Vector3 Outside = new(50, 0, 0);

    string dimension = "2D";

    protected GameObject Zone => stage["Zone"];

    protected void Play(string dimension = "2D", bool trigger = true, string components = "")
    {
        this.dimension = dimension;
        stage.Play($$"""
            {{Inputs.Service}}, { "tag": "MainCamera", "position": [0, 0, -10], "components": [{ "type": "Camera" }] },
            { "name": "Zone", "components": [
              { "type": "BoxCollider{{dimension}}", "isTrigger": {{(trigger ? "true" : "false")}} }, {{components}}] }
            """);
    }

    /// <summary>A weightless body, far from the zone, whose tagged collider lies on itself or on a child.</summary>
    protected GameObject Visitor(string name, string tag = Tags.Player, bool colliderOnChild = false)
    {
        var visitor = new GameObject(name);
        visitor.Transform.Position = Outside;
        visitor.AddComponent<RigidBody>(dimension == "2D" ? new RigidBody2D() : new RigidBody3D()).gravityScale = 0;
        var shape = colliderOnChild ? new GameObject("Shape", visitor.Transform) : visitor;
        shape.Tag = tag;
        shape.AddComponent<Collider>(dimension == "2D" ? new BoxCollider2D() : new BoxCollider3D());
        return visitor;
    }

    protected void Enter(GameObject visitor) => Put(visitor, new(0, 0.98f, 0));

    protected void Leave(GameObject visitor) => Put(visitor, Outside);

    void Put(GameObject visitor, Vector3 position)
    {
        visitor.Transform.Position = position;
        stage.Step();
    }
}
