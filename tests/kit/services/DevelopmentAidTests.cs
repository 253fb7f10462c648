/*
 * Checks three small helper components, each in a scene written inline as JSON: one that reveals
 * hidden objects, one that moves a body by joystick, and one that displays an object's health.
 * Each test plays its scene, changes something from outside, and reads the result after stepping.
 */
namespace Quillmar.Kit.Tests;

public class DevelopmentAidTests : KitTest
{
    [Theory]
    [InlineData(PlatformKind.Editor, false)]
    [InlineData(PlatformKind.Desktop, true)]
    public void The_finder_keeps_searching_until_it_can_reveal_an_object_in_the_editor(PlatformKind platform, bool staysHidden)
    {
        stage.Host = stage.Host with { Platform = platform };
        stage.Play("""{ "components": [{ "type": "BuscadorDeObjetosOcultos", "nombreDelObjeto": "cret", "realizarBusqueda": true }] }""");
        // Both names contain "cret" and both objects appear only after the scene has started. In
        // the editor the first is revealed and the second stays hidden, so the search goes on
        // until one match and then ends.
        GameObject first = new("Secret") { Hidden = true }, second = new("Secret too") { Hidden = true };
        stage.Step(3);
        Assert.Equal((staysHidden, true), (first.Hidden, second.Hidden));
    }

    [Fact]
    public void The_trial_movement_pushes_by_its_speed_each_step_while_the_stick_is_off_centre()
    {
        stage.Play($$"""
            {{Menus.Canvas("""{ "name": "Stick", "components": [{ "type": "FloatingJoystick" }] }""")}},
            { "components": [{ "type": "RigidBody2D", "gravityScale": 0 }, { "type": "PruebaTopDownMovement", "_movementSpeed": 2 }] }
            """);
        // The pointer is pressed, then moved 30 to the right, and held there. Three steps at speed
        // 2 add up to the velocity of 6 expected below.
        stage.PressAt(new(600, 300)).PointAt(new(630, 300)).Step(3);
        Assert.True(Is(PlayerState.PlayerIsMoving));
        Assert.Equal(6, PlayerStates.GetFloatState(PlayerState.PlayerXAxisVelocity_FloatValue), 0.001f);
        stage.ReleasePointer();
        Assert.False(Is(PlayerState.PlayerIsMoving));
    }

    [Fact]
    public void The_health_display_follows_the_object_above_it()
    {
        stage.Play("""
            { "components": [{ "type": "ObjectHealth", "health": 5 }], "children": [{ "id": "bar", "components": [
              { "type": "Image" }, { "type": "Text" }, { "type": "ShowObjectHealth", "_healthBar": "@bar", "_healthAmmountText": "@bar" }] }] }
            """);
        Assert.Equal("5", stage.Get<Text>().text);
        stage.Get<ObjectHealth>().ReduceHealth(2.5f);
        // Half of the 5 health is left, so the text reads 2.5 and the bar is filled to 0.5. The
        // step runs first because tuple items are evaluated from left to right.
        Assert.Equal(("2.5", 0.5f), (stage.Step().Get<Text>().text, stage.Get<Image>().fillAmount));
    }
}
