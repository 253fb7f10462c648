namespace QLMSpace;

/// <summary>
/// An on-screen stick that holds one input for each direction. Its own image is the background and its first child the
/// knob. A direction stays held until the pointer is lifted or the opposite one engages.
/// </summary>
[RunOrder(RunOrder.First)]
[Needs("a child, the stick that moves")]
public class QLM_VirtualJoystick : Behaviour, IPointerDownListener, IPointerDragListener, IPointerUpListener
{
    /// <summary>How far the stick must lean to engage a direction, where 1 is the background's edge.</summary>
    public float joystickDeadZone = 0.2f;

    public bool useAxisXPositive = true;
    public bool useAxisXNegative = true;
    public bool useAxisYPositive = true;
    public bool useAxisYNegative = true;

    /// <summary>The id of the input that this direction holds.</summary>
    public int inputControlUp, inputControlDown, inputControlRight, inputControlLeft;


    UiRect? knob;
    Vector2 lean;
    Binding? horizontal, vertical;

    protected override void OnBegin()
    {
        if (Transform.Children.Count > 0) knob = UiRect.Of(Transform.Children[0].GameObject);
        else
            Log.Error($"The GameObject: {Name} does not have a child. "
                + "The component QLM_VirtualJoystick should be added to some GameObject with a child.", this);
    }

    protected override void OnFrame()
    {
        if (!QLM_InputsManagerWindow.instance.useControlsInUI) return;
        if (useAxisXPositive && lean.X > joystickDeadZone) Hold(ref horizontal, new(inputControlRight, InputSource.StickRight));
        else if (useAxisXNegative && lean.X < -joystickDeadZone) Hold(ref horizontal, new(inputControlLeft, InputSource.StickLeft));
        if (useAxisYPositive && lean.Y > joystickDeadZone) Hold(ref vertical, new(inputControlUp, InputSource.StickUp));
        else if (useAxisYNegative && lean.Y < -joystickDeadZone) Hold(ref vertical, new(inputControlDown, InputSource.StickDown));
    }

    // It may never hear the pointer being lifted.
    protected override void OnDisable() => Recenter();

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) => LeanTowards(pointer.Position);

    void IPointerDragListener.OnPointerDrag(PointerEvent pointer) => LeanTowards(pointer.Position);

    void IPointerUpListener.OnPointerUp(PointerEvent pointer) => Recenter();

    void Recenter()
    {
        lean = Vector2.Zero;
        knob?.anchoredPosition = Vector2.Zero;
        LetGo(ref horizontal);
        LetGo(ref vertical);
    }

    void LeanTowards(Vector2 screenPoint)
    {
        var background = UiRect.Of(GameObject);
        if (!background.TryScreenToLocal(screenPoint, out var local)) return;
        var reach = background.Area.Size / 2;
        lean = (local / reach).LimitedTo(1);
        knob?.anchoredPosition = new(
            useAxisXPositive || useAxisXNegative ? lean.X * reach.X : knob.anchoredPosition.X,
            useAxisYPositive || useAxisYNegative ? lean.Y * reach.Y : knob.anchoredPosition.Y);
    }

    static void Hold(ref Binding? held, Binding direction)
    {
        if (held != direction) LetGo(ref held);
        held = direction;
        InputValues.Follow(direction.InputID, direction.Source, engaged: true);
    }

    static void LetGo(ref Binding? held)
    {
        if (held is var (inputID, source)) InputValues.Release(inputID, source);
        held = null;
    }

    readonly record struct Binding(int InputID, InputSource Source);
}
