namespace QLMSpace;

/// <summary>One localised thing, with a translation for each of the game's languages, in their order.</summary>
public class ObjectToChangeLanguage
{
    public enum TypeOfChange
    {
        UIText = 0, UIImage = 1, UIRawImage = 2, TextMesh = 3, Sprite = 4, MeshRendererTexture = 5, GameObject = 6,
    }

    /// <summary>Which of the targets is changed. GameObject has none: it shows one of its translations and hides the rest.</summary>
    public TypeOfChange typeOfChange;

    public Text? target_UIText;
    public Image? target_UIImage;
    public RawImage? target_UIRawImage;
    public WorldText? target_TextMesh;
    public SpriteRenderer? target_Sprite;
    public MeshRenderer? target_MeshRendererTexture;

    /// <summary>For UIText and TextMesh.</summary>
    public List<string?> translations_Text = [];

    /// <summary>For UIImage and Sprite.</summary>
    public List<Sprite?> translations_Sprite = [];

    /// <summary>For UIRawImage and MeshRendererTexture.</summary>
    public List<Texture?> translations_Texture = [];

    public List<GameObject?> translations_GameObject = [];

    /// <returns>False when the translation is missing. An empty target needs none.</returns>
    internal bool TryShow(int language)
    {
        return typeOfChange switch
        {
            TypeOfChange.UIText => Change(target_UIText, translations_Text, (label, text) => label.text = text ?? ""),
            TypeOfChange.UIImage => Change(target_UIImage, translations_Sprite, (image, sprite) => image.sprite = sprite),
            TypeOfChange.UIRawImage => Change(target_UIRawImage, translations_Texture, (image, texture) => image.texture = texture),
            TypeOfChange.TextMesh => Change(target_TextMesh, translations_Text, (sign, text) => sign.text = text ?? ""),
            TypeOfChange.Sprite => Change(target_Sprite, translations_Sprite, (picture, sprite) => picture.sprite = sprite),
            TypeOfChange.MeshRendererTexture =>
                Change(target_MeshRendererTexture, translations_Texture, (mesh, texture) => mesh.material.texture = texture),
            _ => TryShowObject(language),
        };

        bool Change<TTarget, TValue>(TTarget? target, List<TValue> translations, Action<TTarget, TValue> show)
            where TTarget : Component
        {
            if (!target.Exists()) return true;
            if (language >= translations.Count) return false;
            show(target, translations[language]);
            return true;
        }
    }

    bool TryShowObject(int language)
    {
        var chosen = translations_GameObject.ElementAtOrDefault(language);
        foreach (var other in translations_GameObject)
            if (other != chosen) other.SetActiveIfExists(false);
        chosen.SetActiveIfExists(true);
        return language < translations_GameObject.Count;
    }
}
