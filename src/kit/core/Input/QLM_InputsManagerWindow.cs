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
