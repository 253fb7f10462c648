using System.Globalization;

namespace QLMSpace;

/// <summary>
/// Shows the player's health or lives as a bar, a row of icons or a number. It stands still while the level is lost, so
/// that it keeps what the player saw at the loss, such as empty hearts, while the stored health (the state
/// "PlayerHealth_FloatValue") is already refilled for the next try.
/// </summary>
public class QLM_ShowPlayerHealth : Behaviour
{
    public enum Type { ImageFilling, IconsCounter, Text }

    public enum WhatToShow { Health, Lives }

    const string ClassName = nameof(QLM_ShowPlayerHealth);

    /// <summary>More icons than this could not be told apart on a screen, and each is an object of its own.</summary>
    const int MostIcons = 100;

    public Image? uiFillerImage;

    /// <summary>All its children are replaced by the icons. Give it a layout group.</summary>
    public Transform? parentOfIcons;

    /// <summary>The template of one icon. Part of a health point gets a whole icon; at most 100 are shown.</summary>
    public GameObject? iconForCounter;

    public Text? uiText;
    [ContentKey("displayType")] public Type type = Type.Text;
    public WhatToShow whatToShow;

    /// <summary>The health that fills the bar.</summary>
    [RunTime] public float defaultHealth;

    /// <summary>The lives that fill the bar: the default number, or the most that it has shown.</summary>
    [RunTime] public int defaultLives;

    /// <summary>The state outlives its level, so in a menu, where nothing can be lost, it does not count.</summary>
    static bool LevelIsLost =>
        PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel) && Scene.Find<QLM_GameOverManager>() is not null;

    protected override void OnEnable()
    {
        defaultHealth = QLM_PlayerHealthManager.SelectedCharacter.defaultHealth;
        defaultLives = QLM_CharactersManager.instance.livesInfo.defaultTotalLives;
        QLM_LivesPerTime_Manager.CreateIfNeeded();
        RefreshUI(whatToShow);
        if (whatToShow == WhatToShow.Lives) QLM_PlayerHealthManager.OnLivesUpdated += RefreshUIForLives;
        else QLM_PlayerHealthManager.OnHealthUpdated += RefreshUIForHealth;
    }

    protected override void OnDisable()
    {
        QLM_PlayerHealthManager.OnLivesUpdated -= RefreshUIForLives;
        QLM_PlayerHealthManager.OnHealthUpdated -= RefreshUIForHealth;
    }

    public void RefreshUIForLives() => RefreshUI(WhatToShow.Lives);

    public void RefreshUIForHealth() => RefreshUI(WhatToShow.Health);

    public void RefreshUI(WhatToShow whatToUpdate)
    {
        if (LevelIsLost) return;
        bool lives = whatToUpdate == WhatToShow.Lives;
        float value = lives ? PlayerData.PlayerHealth.GetLives() : PlayerData.PlayerHealth.GetHealth();
        switch (type)
        {
            case Type.Text: ShowText(value); break;
            case Type.IconsCounter: ShowIcons(value); break;
            case Type.ImageFilling:
                if (lives) defaultLives = Math.Max(defaultLives, (int)value);
                ShowBar(value, lives ? defaultLives : defaultHealth);
                break;
        }
    }

    void ShowText(float value)
    {
        if (uiText.Exists()) uiText.Show(value);
        else ReportMissing("a Text");
    }

    void ShowBar(float value, float full)
    {
        if (uiFillerImage.Exists()) uiFillerImage.fillAmount = full > 0 ? Maths.Clamp01(value / full) : 0;
        else Log.Error($"The {ClassName} component does not have an \"Image\" attached in the GameObject: {Name}", GameObject);
    }

    void ShowIcons(float value)
    {
        if (!parentOfIcons.Exists()) ReportMissing("a \"Parent\"");
        else if (!iconForCounter.Exists()) ReportMissing("an \"Icon (Prefab)\"");
        else RebuildRow(parentOfIcons, iconForCounter, IconsFor(value));
    }

    /// <summary>A whole icon for each point or part of one, up to as many as a screen could show.</summary>
    int IconsFor(float value)
    {
        if (!(value > 0)) return 0;
        if (value <= MostIcons) return (int)MathF.Ceiling(value);
        string amount = value.ToString("G6", CultureInfo.InvariantCulture);
        FieldCheck.Impossible(this, "icons", $"{amount} {whatToShow.ToString().ToLowerInvariant()} "
            + $"would need as many icons; only the first {MostIcons} are shown. Show so many as a bar or a number instead.");
        return MostIcons;
    }

    static void RebuildRow(Transform row, GameObject icon, int icons)
    {
        while (row.Children is [.., var old])
        {
            old.SetParent(null);
            old.GameObject.Destroy();
        }
        for (int i = 0; i < icons; i++) icon.Copy(row).Name = $"Icon-{i}";
    }

    void ReportMissing(string part) =>
        Log.Error($"The component {ClassName} does not have {part} attached in the GameObject {Name}", GameObject);
}
