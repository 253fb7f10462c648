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
    /// Tells the designer once, when the table loads, of each per-input list that is shorter than <see cref="inputNames"/>
    /// and each code that is not in its table. The table itself is left as the designer wrote it: the inputs read such a
    /// gap as no key, button, axis, cursor event or tilt.
    /// </summary>
    protected override void OnEnable()
    {
        int inputs = inputNames.Count;
        Fit(keyCodePC, nameof(keyCodePC), useInPC, "no key");
        Fit(keyCodeJoystick, nameof(keyCodeJoystick), useInJoystick, "no joystick button");
        Fit(useJoystickAxis, nameof(useJoystickAxis), useInJoystick, "a joystick button, not an axis");
        Fit(positiveAxisValue, nameof(positiveAxisValue), useInJoystick, "the negative direction of their axis");
        Fit(keyCodeCursorEvent, nameof(keyCodeCursorEvent), useTouchOrClickEvents, "no cursor event");
        Fit(keyCodeAccelerometer, nameof(keyCodeAccelerometer), useAcelerometerAsInput, "no tilt");
        for (int id = 0; id < inputs; id++)
        {
            CheckCode(keyCodePC, nameof(keyCodePC), id, CustomKeyCodesPC.Count, NoCode, "the input has no key");
            CheckCode(keyCodeJoystick, nameof(keyCodeJoystick), id, JoystickCodes(id).Count, NoCode,
                $"the input has no joystick {(UsesAxis(id) ? "axis" : "button")}");
            CheckCode(keyCodeCursorEvent, nameof(keyCodeCursorEvent), id, CursorEvents.Count, 0, "the input has no cursor event");
            CheckCode(keyCodeAccelerometer, nameof(keyCodeAccelerometer), id, AccelerometerDirections.Count, 0, "the input has no tilt");
        }

        // A list of a source that the game does not use may be left short or empty.
        void Fit<T>(List<T> list, string field, bool used, string meaning)
        {
            if (list.Count >= inputs || !used) return;
            Log.Warning($"{File}: \"{field}\" has {list.Count} entries, but \"inputNames\" has {inputs}; the inputs past its end have "
                + $"{meaning}. Give each list one entry for each input.", this);
        }
    }

    /// <summary>The input's key, or <see cref="NoCode"/>.</summary>
    internal int KeyOf(int inputID) => CodeOf(keyCodePC, inputID, CustomKeyCodesPC.Count, NoCode);

    /// <summary>The input's joystick button or, where <see cref="UsesAxis"/>, axis; or <see cref="NoCode"/>.</summary>
    internal int JoystickOf(int inputID) => CodeOf(keyCodeJoystick, inputID, JoystickCodes(inputID).Count, NoCode);

    internal bool UsesAxis(int inputID) => useJoystickAxis.ElementAtOrDefault(inputID);

    internal bool IsPositiveOnAxis(int inputID) => positiveAxisValue.ElementAtOrDefault(inputID);

    /// <summary>The input's cursor event, or 0 for none.</summary>
    internal int CursorEventOf(int inputID) => CodeOf(keyCodeCursorEvent, inputID, CursorEvents.Count, 0);

    IReadOnlyList<string> JoystickCodes(int inputID) => UsesAxis(inputID) ? CustomKeyCodesJoystickAxis : CustomKeyCodesJoystick;

    void CheckCode(List<int> codes, string field, int id, int count, int gap, string fallback)
    {
        if (id >= codes.Count || codes[id] == gap) return;
        FieldCheck.IsId(this, $"{field}[{id}]", codes[id], count, $"the list of {field} codes", fallback);
    }

    /// <summary>The code of an input, or <paramref name="gap"/> where its list is short or the code is in no table.</summary>
    static int CodeOf(List<int> codes, int inputID, int count, int gap) =>
        inputID < codes.Count && (uint)codes[inputID] < (uint)count ? codes[inputID] : gap;

    internal float HoldTimeOf(CursorEvent swipe) => swipe switch
    {
        CursorEvent.SwipeUp => timeToKeepSwipeUp,
        CursorEvent.SwipeDown => timeToKeepSwipeDown,
        CursorEvent.SwipeRight => timeToKeepSwipeRight,
        _ => timeToKeepSwipeLeft,
    };

    internal bool IsTilted(int inputID, Vector3 acceleration) => (Tilt)CodeOf(keyCodeAccelerometer, inputID, AccelerometerDirections.Count, 0) switch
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
