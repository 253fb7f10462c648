/*
 * Covers two places where a setting could run out of hand: the row of health or life icons, and
 * the speeds of a window's appear and disappear effects. The icon test feeds huge amounts through
 * the characters' data and counts the children made. The effect tests get a host, a window with a
 * button and a set of fields from WindowWith, start an effect, and step until the window is no
 * longer animated. They then check that the button works again and whether a warning was logged.
 */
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
        // The manager's part brings its own comma when it is not empty, because it follows the
        // list of characters in the same JSON object.
        stage.With("Templates/Heart", """{ "name": "Heart" }""").With("Data/CharactersManager", $$"""
            { "type": "CharactersManager", "charactersInfo": [{ {{character}} }] {{(manager == "" ? "" : "," + manager)}} }
            """)
            .Play($$"""
                { "name": "Hud", "id": "hud", "components": [{ "type": "ShowPlayerHealth", "whatToShow": "{{what}}",
                  "displayType": "IconsCounter", "parentOfIcons": "@hud", "iconForCounter": "Templates/Heart" }] }
                """).Step(300);

        // The hud is its own parent of icons and starts without children, so its child count is
        // the number of icons. After 300 steps there must still be a single warning.
        Assert.Equal(100, stage["Hud"].Transform.Children.Count);
        Assert.Equal([$"ShowPlayerHealth: {amount} would need as many icons; only the first 100 are shown. "
            + "Show so many as a bar or a number instead."], stage.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// Zero, negative, tiny and undefined speeds fall back to 1, while infinity is replaced by 100.
    /// The 1e-30 row is positive and still too slow, as it lies below the minimum of 0.00001.
    /// </summary>
    [Theory]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 0f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), -6f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorDisappearSpeed), 1e-30f, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenDisappear), float.NaN, 1f)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), float.PositiveInfinity, 100f)]
    public void A_window_effect_that_would_never_end_ends_and_gives_the_buttons_back(string field, float speed, float used)
    {
        var (host, window, fields) = WindowWith(field, speed);
        int finishes = 0;

        Utilities.UIEffects.StartAppearEffect(host, fields, window, ignoreColorEffect: false);
        stage.StepUntil(() => !Utilities.UIEffects.ObjectIsBeingAnimated(window), 15_000);
        // Both effects run with the same fields, whichever of them uses the bad speed. The single
        // warning expected below therefore also shows that the second start does not repeat it.
        Utilities.UIEffects.StartDisappearEffect(host, fields, window, () => finishes++, ignoreColorEffect: false);
        stage.StepUntil(() => finishes == 1 && !Utilities.UIEffects.ObjectIsBeingAnimated(window), 15_000);

        Assert.True(stage.Get<Button>().interactable);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        string value = speed.ToString("G6", CultureInfo.InvariantCulture);
        Assert.Equal([$"BringToFront: \"effectFields.{field}\" is {value}, but at that speed the effect would never end and the "
            + $"window's buttons would stay locked: a speed must be finite and at least 0.00001; {used:G6} is used instead."],
            stage.TakeLog(LogLevel.Warning));
    }

    /// <summary>A slow fade is the designer's to choose, and beyond a single step a faster speed looks the same.</summary>
    [Theory]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 0.5f, 201)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 0.02f, 5001)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 0.005f, 19998)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.colorAppearanceSpeed), 1e30f, 1)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), 1e30f, 0)]
    [InlineData(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), 0.5f, 282)]
    public void A_slow_or_a_fast_window_effect_keeps_its_speed_without_a_word(string field, float speed, int frames)
    {
        var (host, window, fields) = WindowWith(field, speed);
        // Picks the effect that uses the speed under test; the comparison is case-sensitive and
        // relies on the field name beginning with a small letter.
        fields.windowAppearanceEffect = field.Contains("color", StringComparison.Ordinal)
            ? Utilities.UIEffects.AppearMethod.AppearFromTransparent : Utilities.UIEffects.AppearMethod.ScaleToAppear;

        Utilities.UIEffects.StartAppearEffect(host, fields, window, ignoreColorEffect: false);

        Assert.Equal(frames, stage.StepUntil(() => !Utilities.UIEffects.ObjectIsBeingAnimated(window), 25_000));
        Assert.True(stage.Get<Button>().interactable);
        Assert.Empty(stage.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// Near its goal a slow share of the remaining way is lost in rounding, all the more on a large window, and the scale
    /// would never come within a step of it.
    /// </summary>
    [Fact]
    public void A_scale_that_rounding_stops_short_of_its_goal_ends_there()
    {
        var (host, window, fields) = WindowWith(nameof(Utilities.UIEffects.EffectFields.speedToScaleWhenAppear), 1);
        // Floats just below 4096 are about 0.00024 apart, so a step smaller than half of that is
        // rounded away and the scale stands still short of its goal.
        window.Transform.LocalScale = new(4096, 4096, 1);
        fields.windowAppearanceEffect = Utilities.UIEffects.AppearMethod.ScaleToAppear;
        fields.scaleToAppearMethod = Utilities.UIEffects.Method.Lerp;

        Utilities.UIEffects.StartAppearEffect(host, fields, window, ignoreColorEffect: false);

        // The lower bound rules out a jump to the goal at the start; the upper one, well below the
        // limit of 3000, shows that the stalled scale is noticed.
        Assert.InRange(stage.StepUntil(() => !Utilities.UIEffects.ObjectIsBeingAnimated(window), 3000), 1000, 1500);
        Assert.Equal(new Vector3(4096, 4096, 1), window.Transform.LocalScale);
        Assert.True(stage.Get<Button>().interactable);
    }

    (Behaviour Host, GameObject Window, Utilities.UIEffects.EffectFields Fields) WindowWith(string field, float speed)
    {
        stage.Play("""{ "name": "Host", "components": [{ "type": "BringToFront" }] },""" + Menus.Canvas("""
            { "name": "Window", "components": [{ "type": "Image" }, { "type": "Button" }] }
            """));
        var fields = new Utilities.UIEffects.EffectFields();
        // Looks the field up by name and finds public ones only; a wrong name gives null and fails
        // here, which is why the rows use nameof.
        typeof(Utilities.UIEffects.EffectFields).GetField(field)!.SetValue(fields, speed);
        return (stage.Get<Behaviour>("Host"), stage["Canvas/Window"], fields);
    }
}
