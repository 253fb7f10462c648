/*
 * Runs the appear and disappear effects on a window and checks its scale, colours, button and
 * finishing action. The constructor builds the scene anew for each case and keeps the Host that
 * runs the effect outside the window, which may be destroyed on the way. A test sets fields first,
 * then starts the effect and steps frames.
 */
namespace Quillmar.Kit.Tests;

public class WindowEffectTests : KitTest
{
    readonly Utilities.UIEffects.EffectFields fields = new();
    readonly GameObject window;
    readonly Behaviour host;
    int finishes;

    public WindowEffectTests()
    {
        stage.Play("""{ "name": "Host", "components": [{ "type": "BringToFront" }] },""" + Menus.Canvas("""
            { "name": "Window", "components": [{ "type": "Image", "color": "#ffffff80" }], "children": [
              { "name": "Parts", "components": [
                { "type": "UiRect" }, { "type": "Text" }, { "type": "Button" }, { "type": "Slider" }, { "type": "Toggle", "isOn": true },
                { "type": "Dropdown", "options": ["One"] }] },
              { "name": "Photo", "active": false, "components": [{ "type": "RawImage" }] }] }
            """)).Step();
        (window, host) = (stage["Canvas/Window"], stage.Get<Behaviour>("Host"));
    }

    bool IsAnimated => Utilities.UIEffects.ObjectIsBeingAnimated(window);

    /// <summary>
    /// A step is 0.06. MoveTowards shares it between two axes, 0.06 divided by the square root of
    /// 2, or 0.0424 on each, while Lerp goes 0.06 of the way on both.
    /// </summary>
    [Theory]
    [InlineData(Utilities.UIEffects.Method.MoveTowards, 0.0424f)]
    [InlineData(Utilities.UIEffects.Method.Lerp, 0.06f)]
    public void A_window_grows_and_fades_in_with_its_buttons_locked_and_stands_still_while_paused(
        Utilities.UIEffects.Method method, float firstScale)
    {
        fields.scaleToAppearMethod = method;
        stage["Canvas/Window/Photo"].SetActive(true);
        // With time stopped, ten frames must not take the effect past its first step.
        Time.Scale = 0;
        Utilities.UIEffects.StartAppearEffect(host, fields, window, ignoreColorEffect: true);
        stage.Step(10);
        Assert.Equal(firstScale, window.Transform.LocalScale.X, 0.001f);
        Assert.Equal(0.06f, stage.Get<Text>().color.A, 0.001f);
        // RawImage is left out of the fade and keeps its alpha.
        Assert.Equal(1, stage.Get<RawImage>().color.A);
        Assert.False(stage.Get<Button>().interactable);

        Time.Scale = 1;
        stage.StepUntil(() => !IsAnimated);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        // The image's own alpha is 0x80, about 0.502, and the fade climbs in steps of 0.06, so it
        // ends on the ninth: 0.48 falls short and 0.54 is past it.
        Assert.Equal(0.54f, stage.Get<Image>().color.A, 0.001f);
        Assert.True(stage.Get<Button>().interactable);
    }

    /// <summary>
    /// With scale and fade together the action runs after 17 frames; with the scale alone, by mode
    /// or because the colour is ignored, after 23. Where nothing is left to animate it runs at
    /// once, in 0 frames.
    /// </summary>
    [Theory]
    [InlineData(Utilities.UIEffects.DisappearMethod.ScaleAndFadeToDisappear, false, 17)]
    [InlineData(Utilities.UIEffects.DisappearMethod.ScaleAndFadeToDisappear, true, 23)]
    [InlineData(Utilities.UIEffects.DisappearMethod.ScaleToDisappear, false, 23)]
    [InlineData(Utilities.UIEffects.DisappearMethod.FadeToDisappear, true, 0)]
    [InlineData(Utilities.UIEffects.DisappearMethod.None, false, 0)]
    public void Disappearing_runs_its_action_once_and_leaves_the_window_as_it_was(
        Utilities.UIEffects.DisappearMethod mode, bool ignoreColor, int frames)
    {
        fields.windowDisappearEffect = mode;
        var color = stage.Get<Image>().color;
        Utilities.UIEffects.StartDisappearEffect(host, fields, window, () => finishes++, ignoreColor);
        Assert.Equal(frames, stage.StepUntil(() => finishes > 0));

        // Thirty more frames would catch a second call, and they let a shrink that outlasts the
        // action finish.
        stage.Step(30);
        Assert.Equal((1, false, Vector3.One, color), (finishes, IsAnimated, window.Transform.LocalScale, stage.Get<Image>().color));
    }

    [Fact]
    public void The_fade_covers_the_widgets_that_draw_themselves()
    {
        static float MostOpaque() => new DrawList().Build().Vertices.ToArray().Select(vertex => vertex.Color.A).DefaultIfEmpty().Max();

        fields.windowDisappearEffect = Utilities.UIEffects.DisappearMethod.FadeToDisappear;
        Utilities.UIEffects.StartDisappearEffect(host, fields, window, actionOnFinish: null, ignoreColorEffect: false);
        stage.Step(15);
        Assert.InRange(MostOpaque(), 0, 0.05f);
        stage.Step(5);
        // No action hides the window, so its restored colours are drawn again.
        Assert.Equal(1, MostOpaque());
    }

    [Fact]
    public void A_window_may_be_destroyed_by_its_action_while_it_still_shrinks()
    {
        Utilities.UIEffects.StartDisappearEffect(host, fields, window, () => window.Destroy(), ignoreColorEffect: false);
        stage.Step(30);
        // IsAnimated is asked once the window is gone, and must say no without failing.
        Assert.False(window.Exists() || IsAnimated);
    }
}
