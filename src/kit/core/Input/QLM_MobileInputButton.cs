namespace QLMSpace;

/// <summary>An on-screen button that holds an input. On a touch screen, sliding a finger onto it or off it counts too.</summary>
public class QLM_MobileInputButton : Behaviour, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener
{
    /// <summary>The id of the input.</summary>
    public int inputControl;

    bool isDown;

    public void ButtonDown()
    {
        isDown = true;
        if (QLM_InputsManagerWindow.instance.useControlsInUI) InputValues.Press(inputControl, InputSource.ScreenButton);
    }

    public void ButtonUp()
    {
        isDown = false;
        if (QLM_InputsManagerWindow.instance.useControlsInUI) InputValues.Release(inputControl, InputSource.ScreenButton);
    }

    // It may never hear the pointer being lifted.
    protected override void OnDisable()
    {
        if (isDown) ButtonUp();
    }

    void IPointerDownListener.OnPointerDown(PointerEvent pointer) => ButtonDown();

    void IPointerUpListener.OnPointerUp(PointerEvent pointer) => ButtonUp();

    void IPointerEnterListener.OnPointerEnter(PointerEvent pointer)
    {
        if (Application.IsMobile) ButtonDown();
    }

    void IPointerExitListener.OnPointerExit(PointerEvent pointer)
    {
        if (Application.IsMobile) ButtonUp();
    }
}
