namespace QLMSpace;

/// <summary>A group of sounds that the player controls with one slider or one on/off button.</summary>
public class AudioCategory
{
    public enum AudioConfigOptionsOfUI { SliderForSoundBar = 0, ButtonToTurnOnAndOff = 1 }

    public enum ButtonSwitchOptions { ChangeSpriteOfButton = 0, ChangeTextOfButton = 1, None = 2 }

    public enum WhatAudioSourcesInclude
    {
        SpecificAudioSources = 0,
        includeAllAudioSourcesNotAddedInTheOtherCategories = 1,
        includeAllAudioSourcesOfTheScene = 2,
    }

    /// <summary>The player's choices are stored under this name.</summary>
    public string categoryName = "CATEGORY NAME";

    public AudioConfigOptionsOfUI audioConfigOptionsOfUI;
    public Slider? sliderUI;

    /// <summary>How the button shows its state.</summary>
    public ButtonSwitchOptions buttonSwitchOptions;

    public Button? button;
    public Sprite? spriteInOn, spriteInOff;
    public Text? textOfButton;
    public string textInOff = "Off", textInOn = "On";
    public WhatAudioSourcesInclude audioSourcesToInclude;

    /// <summary>The category's sources. The two modes that include all add what they find in each scene.</summary>
    public List<AudioSourceConfig> audioSourcesDataConfig = [new()];

    internal bool UsesSlider => audioConfigOptionsOfUI == AudioConfigOptionsOfUI.SliderForSoundBar;

    internal bool IsOn
    {
        get => Preferences.GetInt(SwitchKey, IsOnByDefault ? 1 : 0) == 1;
        set => Preferences.SetInt(SwitchKey, value ? 1 : 0);
    }

    string SliderKey => $"sliderValue{categoryName}";
    string SwitchKey => $"audioButtonValue{categoryName}";
    IEnumerable<AudioSourceConfig> Found => audioSourcesDataConfig.Where(entry => entry.audioFound.Exists());
    IEnumerable<AudioSource> Sources => Found.Select(entry => entry.audioFound!);

    bool IsOnByDefault => (Found.FirstOrDefault() ?? audioSourcesDataConfig.FirstOrDefault())?.defaultAudioValueForButton
        != AudioSourceConfig.DisabledOrEnabled.Off;

    /// <summary>
    /// Switches the sources of the applied categories, storing their first-run state. A source that several categories of
    /// <paramref name="all"/> share is heard only if all of them are on, so that no category turns on a sound that the
    /// player turned off with another.
    /// </summary>
    internal static void ApplySwitches(List<AudioCategory> all, IEnumerable<AudioCategory> applied)
    {
        var switched = applied.Where(category => category.Found.Any()).ToList();
        foreach (var category in switched.Where(category => !Preferences.HasKey(category.SwitchKey))) category.IsOn = category.IsOn;
        foreach (var source in switched.SelectMany(category => category.Sources).Distinct())
            source.Enabled = all.Where(category => category.Sources.Contains(source)).All(category => category.IsOn);
    }

    internal void Gather(List<AudioSource> sources) => audioSourcesDataConfig.AddRange(
        sources.Select(source => new AudioSourceConfig { audioSourceName = source.Name, audioFound = source, Gathered = true }));

    internal void FindNamedSources()
    {
        foreach (var entry in audioSourcesDataConfig)
            entry.audioFound = Scene.FindNamed(entry.audioSourceName)?.GetComponent<AudioSource>();
    }

    /// <summary>Gives the stored slider value to the sources, as it is, and to the slider.</summary>
    internal void RestoreVolume()
    {
        foreach (var entry in Found) entry.audioFound!.volume = Preferences.GetFloat(SliderKey, entry.defaultVolume);
        if (!Preferences.HasKey(SliderKey)) Preferences.SetFloat(SliderKey, 1);
        if (sliderUI.Exists()) sliderUI.value = Preferences.GetFloat(SliderKey);
    }

    internal void ApplySlider()
    {
        if (!UsesSlider || !sliderUI.Exists()) return;
        foreach (var entry in Found) entry.audioFound!.volume = entry.maxVolume * sliderUI.value;
        Preferences.SetFloat(SliderKey, sliderUI.value);
    }
}
