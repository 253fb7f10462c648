namespace QLMSpace;

/// <summary>Clicks its own object when an input goes down, wherever the pointer is.</summary>
public class QLM_PressButtonWithInput : Behaviour
{
    /// <summary>The id of the input.</summary>
    public int inputControl;

    protected override void OnFrame()
    {
        if (CrossPlatformInputs.GetInputDown(inputControl)) EventSystem.Click(GameObject);
    }
}
