namespace Quillmar.Engine;

/// <summary>
/// Something shown in its object's rectangle on a canvas. Those on one object are drawn in order, before its children.
/// </summary>
public abstract class UiElement : Behaviour
{
    /// <summary>Whether the pointer stops here. Turn it off to let presses through to whatever lies behind.</summary>
    public bool catchesPointer = true;

    private protected UiElement() { }

    /// <inheritdoc cref="UiRect.Of"/>
    public UiRect UiRect => UiRect.Of(GameObject);

    /// <summary>The opacity of what it draws itself, its children aside. For a picture or a text, the alpha of its colour.</summary>
    public virtual float Alpha { get; set; } = 1;

    internal abstract void Draw(UiPainter painter, Rect area);
}
