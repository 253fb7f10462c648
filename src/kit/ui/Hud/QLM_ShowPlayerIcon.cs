/*
 * Copies the selected character's icon to the UI image or sprite renderer that the target names.
 * Enabling the object either copies it once or hands over to the base class's polling, whose
 * refresh repeats the same copy. With character icons turned off in the characters manager,
 * enabling only logs an error.
 */
namespace QLMSpace;

/// <summary>Shows the selected character's icon in a UI image or a sprite renderer.</summary>
public class QLM_ShowPlayerIcon : PollingDisplay
{
    public enum ImageType { UIImage, Sprite }

    public enum ImageUpdateMode { CheckOnlyWhenTheObjectIsEnabled, ConstantlyCheckIfThePlayerChanges }

    public ImageType target;
    public Image? UIImage;
    public SpriteRenderer? spriteRenderer;
    public ImageUpdateMode imageUpdateMode;

    protected override float Period => 0.25f;

    protected override void OnEnable()
    {
        if (!QLM_CharactersManager.instance.enableCharactersIcon)
            Log.Error($"The component {GetType().Name} in the GameObject {Name} is trying to show the icon of the player "
                + "but you have disabled this option in the Characters Manager.", GameObject);
        else if (imageUpdateMode == ImageUpdateMode.ConstantlyCheckIfThePlayerChanges) base.OnEnable();
        else SetSpriteToImage();
    }

    protected override void Refresh() => SetSpriteToImage();

    /// <summary>
    /// A missing icon is logged on every call and leaves the old picture in place; a missing image
    /// or renderer is skipped silently.
    /// </summary>
    public void SetSpriteToImage()
    {
        var character = QLM_PlayerHealthManager.SelectedCharacter;
        if (character.icon is null)
            Log.Error("You do not have an icon attached for the current player at the Characters Manager. "
                + $"Character Name: {character.name}", GameObject);
        else if (target == ImageType.UIImage && UIImage.Exists()) UIImage.sprite = character.icon;
        else if (target == ImageType.Sprite && spriteRenderer.Exists()) spriteRenderer.sprite = character.icon;
    }
}
