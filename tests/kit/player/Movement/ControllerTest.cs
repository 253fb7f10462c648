namespace Quillmar.Kit.Tests;

/// <summary>A test of one controller on a body called "Hero", which starts at the origin and sees a camera.</summary>
public abstract class ControllerTest : KitTest
{
    protected const string Weightless = """ "gravityScale": 0, "angularDrag": 0 """;

    protected Transform Hero => stage["Hero"].Transform;
    protected RigidBody Body => stage.Get<RigidBody>("Hero");

    protected static string Direction => string.Join(' ', PlayerStates.List()
        .Where(state => state.Key.StartsWith("PlayerDirectionIs") && state.Value is true)
        .Select(state => state.Key["PlayerDirectionIs".Length..]));

    /// <param name="dimension">"2D" or "3D".</param>
    /// <param name="more">Further objects, each after a comma.</param>
    protected void Play(string dimension, string controllers, string body = Weightless, string more = "", string tag = "Player") => stage.Play($$"""
        {{Inputs.Service}},
        { "name": "Camera", "position": [0, 0, -10], "components": [{ "type": "Camera", "orthographicSize": 3.6 }] },
        { "name": "Hero", "id": "hero", "tag": "{{tag}}", "children": [{ "name": "Feet", "id": "feet", "position": [0, -0.5, 0] }],
          "components": [{ "type": "RigidBody{{dimension}}", {{body}} }, { "type": "BoxCollider{{dimension}}", "friction": 0 }, {{controllers}}] }
        {{more}}
        """);

    protected void Press(string key, int frames = 1)
    {
        stage.Input.Press(key);
        stage.Step(frames);
    }

    protected void Release(string key, int frames = 1)
    {
        stage.Input.Release(key);
        stage.Step(frames);
    }
}
