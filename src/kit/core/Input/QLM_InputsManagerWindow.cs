namespace QLMSpace;

/// <summary>The codes of <see cref="QLM_InputsManagerWindow.keyCodeCursorEvent"/>.</summary>
enum CursorEvent { None, Click, SwipeUp, SwipeDown, SwipeRight, SwipeLeft }

/// <summary>The codes of <see cref="QLM_InputsManagerWindow.keyCodeAccelerometer"/>.</summary>
enum Tilt { None, PositiveX, NegativeX, PositiveY, NegativeY, PositiveZ, NegativeZ }

/// <summary>
/// The game's inputs and what drives each. The position of a name in <see cref="inputNames"/> is the input id that
/// components store; the other lists have one entry for each input.
/// </summary>
public class QLM_InputsManagerWindow : ConfigurationAsset<QLM_InputsManagerWindow>
{
    public static readonly IReadOnlyList<string> CustomKeyCodesPC = ButtonNames.Keys;
    public static readonly IReadOnlyList<string> CustomKeyCodesJoystick = ButtonNames.JoystickButtons;
    public static readonly IReadOnlyList<string> CustomKeyCodesJoystickAxis = ButtonNames.JoystickAxes;

    public static readonly IReadOnlyList<string> CursorEvents =
        ["None", "Touch or click in screen", "Swipe up", "Swipe down", "Swipe right", "Swipe left"];

    public static readonly IReadOnlyList<string> AccelerometerDirections = ["None", "+X", "-X", "+Y", "-Y", "+Z", "-Z"];

    /// <summary>Reads keys, on the desktop and the web.</summary>
    public bool useInPC;

    /// <summary>Lets the on-screen buttons and sticks drive inputs.</summary>
    public bool useControlsInUI;

    /// <summary>Reads joysticks, on the desktop, the web and consoles.</summary>
    public bool useInJoystick;

    /// <summary>Reads the tilt of the device.</summary>
    public bool useAcelerometerAsInput;

    public List<string> inputNames = [];

    /// <summary>Positions in <see cref="CustomKeyCodesPC"/>.</summary>
    public List<int> keyCodePC = [];

    /// <summary>
    /// Positions in <see cref="CustomKeyCodesJoystick"/>, or for an axis in <see cref="CustomKeyCodesJoystickAxis"/>.
    /// </summary>
    public List<int> keyCodeJoystick = [];

    /// <summary>0 none, 1 a click or touch outside the UI, 2 to 5 a swipe up, down, right or left.</summary>
    public List<int> keyCodeCursorEvent = [];

    /// <summary>Seconds of game time for which a swipe in this direction holds its inputs.</summary>
    public float timeToKeepSwipeDown, timeToKeepSwipeUp, timeToKeepSwipeLeft, timeToKeepSwipeRight;


    /// <summary>0 none, 1 to 6 a tilt towards +X, −X, +Y, −Y, +Z or −Z.</summary>
    public List<int> keyCodeAccelerometer = [];

    /// <summary>The acceleration, in g, that a tilt along this axis must exceed.</summary>
    public float deadZoneXAxis, deadZoneYAxis, deadZoneZAxis;


    /// <summary>The input's joystick entry is an axis, not a button.</summary>
    public List<bool> useJoystickAxis = [];

    /// <summary>The input is the positive direction of its axis, not the negative one.</summary>
    public List<bool> positiveAxisValue = [];

    /// <summary>The object under which editing tools put the on-screen controls. The game does not read it.</summary>
    public string? nameOfParentMobileControls;

    /// <summary>Reads clicks, touches and swipes.</summary>
    public bool useTouchOrClickEvents;

    /// <summary>A key or joystick code that a fault in the table left without a button: nothing drives the input there.</summary>
    internal const int NoCode = -1;

    /// <summary>
    /// Makes the per-input lists as long as <see cref="inputNames"/> and every code one that exists, telling the designer
    /// once, when the table loads, of each list that was short and each code that was not in its table.
    /// </summary>
    protected override void OnEnable()
    {
        int inputs = inputNames.Count;
        Fit(keyCodePC, nameof(keyCodePC), useInPC, NoCode, "no key");
        Fit(keyCodeJoystick, nameof(keyCodeJoystick), useInJoystick, NoCode, "no joystick button");
        Fit(useJoystickAxis, nameof(useJoystickAxis), useInJoystick, false, "a joystick button, not an axis");
        Fit(positiveAxisValue, nameof(positiveAxisValue), useInJoystick, false, "the negative direction of their axis");
        Fit(keyCodeCursorEvent, nameof(keyCodeCursorEvent), useTouchOrClickEvents, 0, "no cursor event");
        Fit(keyCodeAccelerometer, nameof(keyCodeAccelerometer), useAcelerometerAsInput, 0, "no tilt");
        for (int id = 0; id < inputs; id++)
        {
            var joystickCodes = useJoystickAxis[id] ? CustomKeyCodesJoystickAxis : CustomKeyCodesJoystick;
            CheckCode(keyCodePC, nameof(keyCodePC), id, CustomKeyCodesPC.Count, NoCode, "the input has no key");
            CheckCode(keyCodeJoystick, nameof(keyCodeJoystick), id, joystickCodes.Count, NoCode,
                $"the input has no joystick {(useJoystickAxis[id] ? "axis" : "button")}");
            CheckCode(keyCodeCursorEvent, nameof(keyCodeCursorEvent), id, CursorEvents.Count, 0, "the input has no cursor event");
            CheckCode(keyCodeAccelerometer, nameof(keyCodeAccelerometer), id, AccelerometerDirections.Count, 0, "the input has no tilt");
        }

        // A list of a source that the game does not use may be left short or empty.
        void Fit<T>(List<T> list, string field, bool used, T gap, string meaning)
        {
            if (list.Count >= inputs) return;
            if (used)
            {
                Log.Warning($"{File}: \"{field}\" has {list.Count} entries, but \"inputNames\" has {inputs}; the inputs past its end have "
                    + $"{meaning}. Give each list one entry for each input.", this);
            }
            list.AddRange(Enumerable.Repeat(gap, inputs - list.Count));
        }
    }

    void CheckCode(List<int> codes, string field, int id, int count, int gap, string fallback)
    {
        if (codes[id] == gap) return;
        if (!FieldCheck.IsId(this, $"{field}[{id}]", codes[id], count, $"the list of {field} codes", fallback)) codes[id] = gap;
    }

    internal float HoldTimeOf(CursorEvent swipe) => swipe switch
    {
        CursorEvent.SwipeUp => timeToKeepSwipeUp,
        CursorEvent.SwipeDown => timeToKeepSwipeDown,
        CursorEvent.SwipeRight => timeToKeepSwipeRight,
        _ => timeToKeepSwipeLeft,
    };

    internal bool IsTilted(int inputID, Vector3 acceleration) => (Tilt)keyCodeAccelerometer[inputID] switch
    {
        Tilt.PositiveX => acceleration.X > deadZoneXAxis,
        Tilt.NegativeX => acceleration.X < -deadZoneXAxis,
        Tilt.PositiveY => acceleration.Y > deadZoneYAxis,
        Tilt.NegativeY => acceleration.Y < -deadZoneYAxis,
        Tilt.PositiveZ => acceleration.Z > deadZoneZAxis,
        Tilt.NegativeZ => acceleration.Z < -deadZoneZAxis,
        _ => false,
    };
}
