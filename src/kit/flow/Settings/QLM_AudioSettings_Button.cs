namespace QLMSpace;

/// <summary>Switches a group of sounds on and off when clicked. The audio settings add it to their buttons themselves.</summary>
public class QLM_AudioSettings_Button : Behaviour, IPointerClickListener
{
    public AudioCategory? audioCategory;

    bool begun;

    internal QLM_GameAudioSettings? Settings { get; private set; }

    // The category is switched as a whole, whatever state its sources are in: a source that another category has turned
    // off stays off, and one click turns all of this category's sounds off or on, as the button then shows.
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
        (handler.audioCategory, handler.Settings) = (category, settings);
        // A button kept from an earlier scene has begun already, and applies its category to this one at once.
        if (handler.begun) handler.Switch(category, category.IsOn);
    }

    protected override void OnBegin()
    {
        begun = true;
        if (audioCategory is not null) Switch(audioCategory, audioCategory.IsOn);
    }

    void Switch(AudioCategory category, bool on)
    {
        category.IsOn = on;
        // Categories of one name share the stored choice, so a button may switch the sources of a slider's category.
        List<AudioCategory> all = Settings.Exists() ? Settings.categories : [category];
        AudioCategory.ApplySwitches(all, all.Where(other => other.categoryName == category.categoryName));
        ButtonSwitchUI(on);
    }
}
