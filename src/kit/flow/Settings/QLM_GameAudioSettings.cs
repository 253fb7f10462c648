using static QLMSpace.AudioCategory.WhatAudioSourcesInclude;

namespace QLMSpace;

/// <summary>
/// Lets the player set the volume of groups of sounds with sliders and switch them with buttons. The choices are stored, and
/// the object stays to apply them in every later scene.
/// </summary>
public class QLM_GameAudioSettings : KeptSettings<QLM_GameAudioSettings>
{
    /// <summary>Has no effect.</summary>
    public bool thisIsASceneWithSettings = true;

    /// <summary>
    /// Categories of one name share the player's choice. A sound that several categories share is heard only while all of
    /// them are on. In a scene with the on/off buttons of these categories each button applies the categories of its name;
    /// the sounds of the others are left as the scene has them.
    /// </summary>
    public List<AudioCategory> categories = [new()];

    public static bool AudioSourceConfigContainsString(List<AudioSourceConfig> entries, string name) =>
        entries.Exists(entry => entry.audioSourceName == name);

    public bool AudioSourceNameIsInAnyCategory(string name) =>
        categories.Exists(category => AudioSourceConfigContainsString(category.audioSourcesDataConfig, name));

    public override void Init()
    {
        FindSources();
        foreach (var category in categories)
        {
            if (category.UsesSlider) ConnectSlider(category);
            else if (category.button.Exists()) QLM_AudioSettings_Button.Connect(category.button.GameObject, category, this);
        }
        SliderValueChangedCheck();
        // Where the player has buttons, they apply the categories of their names, and the others keep the scene's state.
        if (!Scene.FindAll<QLM_AudioSettings_Button>().Exists(button => button.Settings == this)) CheckValuesOfButtons();
    }

    /// <summary>Applies and stores every slider's value.</summary>
    public void SliderValueChangedCheck()
    {
        foreach (var category in categories) category.ApplySlider();
    }

    /// <summary>Applies every category's stored on or off.</summary>
    public void CheckValuesOfButtons() => AudioCategory.ApplySwitches(categories, categories);

    void FindSources()
    {
        var sources = Scene.FindAll<AudioSource>();
        foreach (var category in categories) category.audioSourcesDataConfig.RemoveAll(entry => entry.Gathered);
        foreach (var category in Including(includeAllAudioSourcesNotAddedInTheOtherCategories))
            category.Gather(sources.FindAll(source => !AudioSourceNameIsInAnyCategory(source.Name)));
        foreach (var category in Including(includeAllAudioSourcesOfTheScene))
            category.Gather(sources.FindAll(source => !AudioSourceConfigContainsString(category.audioSourcesDataConfig, source.Name)));
        foreach (var category in Including(SpecificAudioSources)) category.FindNamedSources();
    }

    List<AudioCategory> Including(AudioCategory.WhatAudioSourcesInclude which) =>
        categories.FindAll(category => category.audioSourcesToInclude == which);

    void ConnectSlider(AudioCategory category)
    {
        category.RestoreVolume();
        if (category.sliderUI.Exists()) ListenOnce(category.sliderUI.onValueChanged, OnSliderMoved);
    }

    void OnSliderMoved(float _) => SliderValueChangedCheck();
}
