namespace Quillmar.Engine;

/// <summary>A picture or a text on a canvas.</summary>
public abstract class Graphic : UiElement
{
    public Color color = Color.White;

    private protected Graphic() { }

    public override float Alpha { get => color.A; set => color.A = value; }
}
