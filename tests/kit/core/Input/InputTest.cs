namespace Quillmar.Kit.Tests;

/// <summary>
/// Writes down what a component sees of the inputs in its frame step: "+Jump" went down, "Jump" held, "-Jump" went up.
/// </summary>
public class InputWitness : Behaviour
{
    public string Seen { get; private set; } = "";

    protected override void OnFrame() =>
        Seen = string.Join(' ', QLM_InputsManagerWindow.instance.inputNames.SelectMany((name, id) => new[]
        {
            InputControlActions.PressingTheInput.IsMetBy(id) ? $"+{name}" : null,
            InputControlActions.WhileHoldingDown.IsMetBy(id) ? name : null,
            InputControlActions.ReleasingTheInput.IsMetBy(id) ? $"-{name}" : null,
        }).OfType<string>());
}

/// <summary>A scene with an input service and, ahead of it, a component that reads the inputs.</summary>
public abstract class InputTest : KitTest
{
    protected void Play(PlatformKind platform = PlatformKind.Desktop, string objects = "")
    {
        stage.Host = stage.Host with { Platform = platform };
        stage.Play($$"""{ "components": [{ "type": "InputWitness" }] }, {{Inputs.Service}}, {{objects}}""");
    }

    /// <summary>Plays a frame and tells what was seen in it.</summary>
    protected string Next() => stage.Step().Get<InputWitness>().Seen;

    protected string Touch(TouchPhase phase, float x, float y, int finger = 0)
    {
        stage.Input.Touch(finger, phase, new(x, y));
        return Next();
    }
}
