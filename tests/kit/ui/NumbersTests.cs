using System.Globalization;

namespace Quillmar.Kit.Tests;

/// <summary>Displays and window effects given numbers that would never end or never fit: each is told of once and held in bounds.</summary>
public class UiNumbersTests : KitTest
{
    [Theory]
    [InlineData("Lives", """ "livesInfo": { "defaultTotalLives": 2000000000, "livesLimit": 2147483647 } """, "", "2E+09 lives")]
    [InlineData("Health", "", """ "defaultHealth": 3e9 """, "3E+09 health")]
    public void A_row_of_icons_shows_no_more_than_a_screen_can_hold(string what, string manager, string character, string amount)
    {
        stage.With("Templates/Heart", """{ "name": "Heart" }""").With("Data/CharactersManager", $$"""
            { "type": "CharactersManager", "charactersInfo": [{ {{character}} }] {{(manager == "" ? "" : "," + manager)}} }
            """)
            .Play($$"""
                { "name": "Hud", "id": "hud", "components": [{ "type": "ShowPlayerHealth", "whatToShow": "{{what}}",
                  "displayType": "IconsCounter", "parentOfIcons": "@hud", "iconForCounter": "Templates/Heart" }] }
                """).Step(300);

        Assert.Equal(100, stage["Hud"].Transform.Children.Count);
        Assert.Equal([$"ShowPlayerHealth: {amount} would need as many icons; only the first 100 are shown. "
            + "Show so many as a bar or a number instead."], stage.TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 0f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), -6f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorDisappearSpeed), 1e-30f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenDisappear), float.NaN, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), 1e30f, 100f)]
    public void A_window_effect_that_would_never_end_ends_and_gives_the_buttons_back(string field, float speed, float used)
    {
        stage.Play("""{ "name": "Host", "components": [{ "type": "BringToFront" }] },""" + Menus.Canvas("""
            { "name": "Window", "components": [{ "type": "Image" }, { "type": "Button" }] }
            """));
        var fields = new Utilities.UIEffects.EffectFields();
        typeof(Utilities.UIEffects.EffectFields).GetField(field)!.SetValue(fields, speed);
        var (host, window) = (stage.Get<Behaviour>("Host"), stage["Canvas/Window"]);
        int finishes = 0;

        Utilities.UIEffects.StartAppearEffect(host, fields, window, ignoreColorEffect: false);
        stage.StepUntil(() => !Utilities.UIEffects.ObjectIsBeingAnimated(window), 300);
        Utilities.UIEffects.StartDisappearEffect(host, fields, window, () => finishes++, ignoreColorEffect: false);
        stage.StepUntil(() => finishes == 1 && !Utilities.UIEffects.ObjectIsBeingAnimated(window), 300);

        Assert.True(stage.Get<Button>().interactable);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        string value = speed.ToString("G6", CultureInfo.InvariantCulture);
        Assert.Equal([$"BringToFront: \"effectFields.{field}\" is {value}, but it must be from 1 to 100 "
            + $"(1 takes a hundred steps or so, and 100 a single one); {used:G6} is used instead."], stage.TakeLog(LogLevel.Warning));
    }
}
