namespace QLMSpace;

/// <summary>
/// Turns keys, joysticks, clicks, swipes and tilts into the inputs of the input table. One must stand in every scene whose
/// components read input.
/// </summary>
[RunOrder(RunOrder.First)]
public class CrossPlatformInputs : Behaviour
{
    /// <summary>Makes every query answer false, until it is cleared or the next scene's service is created.</summary>
    public static bool disableInputs;

    readonly CursorInputs cursor = new();

    static bool IsPCPlatform => Application.Platform is PlatformKind.Desktop or PlatformKind.Editor or PlatformKind.Web;

    /// <summary>
    /// The input went down in this frame. Physics steps come before the devices are polled and only see what is held.
    /// </summary>
    public static bool GetInputDown(int inputID) => SourcesOf(inputID).WentDown != InputSource.None;

    /// <summary>The input went up in this frame.</summary>
    public static bool GetInputUp(int inputID) => SourcesOf(inputID).WentUp != InputSource.None;

    /// <summary>The input is held.</summary>
    public static bool GetInput(int inputID) => SourcesOf(inputID).Held != InputSource.None;

    protected override void OnCreate() => disableInputs = false;

    protected override void OnEnable()
    {
        InputValues.InitializeInputs(QLM_InputsManagerWindow.instance.inputNames.Count);
        if (EventSystem.Current is null && Scene.Find<Canvas>() is not null) new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    protected override void OnFrame()
    {
        var table = QLM_InputsManagerWindow.instance;
        if (table.useInPC && IsPCPlatform) PollKeys(table);
        if (table.useInJoystick && (IsPCPlatform || Application.Platform == PlatformKind.Console)) PollJoysticks(table);
        if (table.useTouchOrClickEvents) cursor.Poll();
        if (table.useAcelerometerAsInput) PollAccelerometer(table);
    }

    protected override void AfterFrame() => InputValues.EndFrame();

    /// <summary>A wrong id is told once for the component that asks, since it would ask again in every frame.</summary>
    static InputValues.Sources SourcesOf(int inputID)
    {
        if ((uint)inputID < (uint)QLM_InputsManagerWindow.instance.inputNames.Count) return disableInputs ? default : InputValues.Of(inputID);
        Log.InfoOnce((Log.Subject, typeof(CrossPlatformInputs), inputID), $"Error trying to check the input ID: {inputID} (It does not exist). "
            + "You must check the selected input in the used components.", Log.Subject);
        return default;
    }

    static void PollKeys(QLM_InputsManagerWindow table)
    {
        for (int id = 0; id < table.inputNames.Count; id++)
            if (table.KeyOf(id) is var key and not QLM_InputsManagerWindow.NoCode)
                PollButton(id, InputSource.Key, QLM_InputsManagerWindow.CustomKeyCodesPC[key]);
    }

    static void PollJoysticks(QLM_InputsManagerWindow table)
    {
        for (int id = 0; id < table.inputNames.Count; id++)
        {
            int code = table.JoystickOf(id);
            if (code == QLM_InputsManagerWindow.NoCode) continue;
            if (table.UsesAxis(id))
            {
                float value = Input.Axis(QLM_InputsManagerWindow.CustomKeyCodesJoystickAxis[code]);
                InputValues.Follow(id, InputSource.JoystickAxis, table.IsPositiveOnAxis(id) ? value > 0 : value < 0);
            }
            else PollButton(id, InputSource.JoystickButton, QLM_InputsManagerWindow.CustomKeyCodesJoystick[code]);
        }
    }

    static void PollAccelerometer(QLM_InputsManagerWindow table)
    {
        for (int id = 0; id < table.inputNames.Count; id++)
            InputValues.Follow(id, InputSource.Accelerometer, table.IsTilted(id, Input.Acceleration));
    }

    static void PollButton(int inputID, InputSource source, string button)
    {
        if (Input.WentDown(button)) InputValues.Press(inputID, source);
        if (Input.WentUp(button)) InputValues.Release(inputID, source);
    }
}
