namespace QLMSpace;

/// <summary>Switches a group of sounds on and off when clicked. The audio settings add it to their buttons themselves.</summary>
public class QLM_AudioSettings_Button : Behaviour, IPointerClickListener
{
    public AudioCategory? audioCategory;

    QLM_GameAudioSettings? settings;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (audioCategory is not null) Switch(audioCategory, !audioCategory.IsOn);
    }

    /// <summary>Shows a state on the button, without changing any sound.</summary>
    public void ButtonSwitchUI(bool on)
    {
        switch (audioCategory?.buttonSwitchOptions)
        {
            case AudioCategory.ButtonSwitchOptions.ChangeSpriteOfButton when audioCategory.button.Exists():
                audioCategory.button.GetComponentInChildren<Image>()?.sprite =
                    on ? audioCategory.spriteInOn : audioCategory.spriteInOff;
                break;
            case AudioCategory.ButtonSwitchOptions.ChangeTextOfButton when audioCategory.textOfButton.Exists():
                audioCategory.textOfButton.text = on ? audioCategory.textInOn : audioCategory.textInOff;
                break;
        }
    }

    /// <summary>Gives a button its one handler for a category.</summary>
    internal static void Connect(GameObject button, AudioCategory category, QLM_GameAudioSettings settings)
    {
        var handler = button.GetComponents<QLM_AudioSettings_Button>()
            .Find(present => present.audioCategory is null || present.audioCategory.categoryName == category.categoryName)
            ?? button.AddComponent<QLM_AudioSettings_Button>();
        (handler.audioCategory, handler.settings) = (category, settings);
    }

    protected override void OnBegin()
    {
        if (audioCategory is not null) Switch(audioCategory, audioCategory.IsOn);
    }

    void Switch(AudioCategory category, bool on)
    {
        category.IsOn = on;
        AudioCategory.ApplySwitches(settings.Exists() ? settings.categories : [category]);
        ButtonSwitchUI(on);
    }
}
