namespace QLMSpace;

/// <summary>
/// Scrolls the texture of its object's raw image, steadily or as the camera or the player moves. Its defaults scroll no axis,
/// and it says so when it starts; the menu's backdrop scrolls steadily in x at 0.05 to 0.45.
/// </summary>
[Needs("a RawImage on its object")]
public class QLM_RawImageScroller() : Scroller<RawImage>("RawImageScroller")
{
    private protected override Vector2 ShownOffset
    {
        get => image!.uvRect.Min;
        set => image!.uvRect = new(value, image.uvRect.Size);
    }

    private protected override float Wrap(float offset) => offset > 1 ? 0 : offset;
}
