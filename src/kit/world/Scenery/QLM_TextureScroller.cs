namespace QLMSpace;

/// <summary>Scrolls the texture of its object's renderer, steadily or as the camera or the player moves.</summary>
[Needs("a Renderer on its object")]
public class QLM_TextureScroller : Scroller<Renderer>
{
    public QLM_TextureScroller() : base("TextureScroller") => (scrollInX, velocityToScrollInX, velocityToScrollInY) = (true, 1, 1);

    private protected override Vector2 ShownOffset
    {
        get => image!.material.textureOffset;
        set => image!.material.textureOffset = value;
    }

    private protected override float Wrap(float offset) => offset >= 1 ? 0 : offset;
}
