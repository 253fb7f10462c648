namespace Quillmar.Engine;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>A widget that the player operates. Its state tints everything on its object and below it.</summary>
public abstract class Control : UiElement
{
    private protected static readonly Color Ink = new(0.13f, 0.15f, 0.2f);
    private protected static readonly Color Accent = new(0.24f, 0.6f, 0.95f);

    /// <summary>When off, it looks disabled and ignores the player. Other components on its object still hear clicks.</summary>
    public bool interactable = true;

    public Color hoverTint = new(0.9f, 0.9f, 0.9f);
    public Color pressedTint = new(0.72f, 0.72f, 0.72f);
    public Color disabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    private protected Control() { }

    public ControlState State => interactable ? Run.Service<UiSystem>().StateOf(this) : ControlState.Disabled;

    internal Color Tint => State switch
    {
        ControlState.Hovered => hoverTint,
        ControlState.Pressed => pressedTint,
        ControlState.Disabled => disabledTint,
        _ => Color.White,
    };
}
