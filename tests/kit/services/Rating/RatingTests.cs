/*
 * Exercises the rating prompt from launch to answer, with a fake for both the web probe and the
 * link opener. Launch plays a scene holding the whole prompt and then stores the counts of won and
 * lost plays; Answer waits for the prompt and clicks through it. Saved data carries over from one
 * Launch to the next within a test, which is how time played and a final answer are checked across
 * launches. The results are read from the scene, from the opened links and from the number of
 * probes.
 */
namespace Quillmar.Kit.Tests;

public class RatingTests : KitTest
{
    /// <summary>
    /// Steps allowed for an opening or closing effect to finish, so that the buttons respond to the
    /// next click.
    /// </summary>
    const int EffectFrames = 100;

    readonly Outside outside = new();

    public RatingTests()
    {
        // The probe needs an address in the game settings, though the fake answers without looking
        // at it.
        stage.With("game", """{ "probeAddress": "https://probe.example/" }""");
        stage.Host = stage.Host with { Links = outside, Web = outside };
    }

    /// <summary>
    /// A missing prompt counts as not asking, just like an inactive canvas, so tests that need the
    /// object gone check for that separately.
    /// </summary>
    static bool IsAsking => Scene.FindAtPath("Rating/Canvas") is { IsActive: true };

    /// <summary>
    /// Every name also becomes the id that the manager's "@" references use. The buttons stand 120
    /// apart from -500, so the eighth is at 340.
    /// </summary>
    static string Buttons(string names) => string.Join(", ", names.Split(' ').Select((name, i) => $$"""
        { "name": "{{name}}", "id": "{{name}}", "components": [
          { "type": "UiRect", "anchoredPosition": [{{i * 120 - 500}}, 0] }, { "type": "Image" }, { "type": "Button" }] }
        """));

    void Launch(string fields = "", int wins = 2, int losses = 1)
    {
        stage.Play($$"""
            { "name": "Rating",
              "components": [{ "type": "RatingManager", "minimumTimePlayedToShow": 5, "ratingCanvas": "@canvas", "ratingWindow": "@stars",
                "windowToRequestFeedback": "@feedback", "confirmationBtn": "@Mail", "closeBtn": "@Close", "windowElements": {
                  "star1Btn": "@S1", "star2Btn": "@S2", "star3Btn": "@S3", "star4Btn": "@S4", "star5Btn": "@S5",
                  "rateNowBtn": "@Now", "rateLaterBtn": "@Later", "neverShowAgainBtn": "@Never" }, {{fields}} }],
              "children": [{ "name": "Canvas", "id": "canvas", "active": false, "components": [{ "type": "Canvas" }], "children": [
                { "name": "Stars", "id": "stars", "children": [{{Buttons("S1 S2 S3 S4 S5 Now Later Never")}}] },
                { "name": "Feedback", "id": "feedback", "active": false, "children": [{{Buttons("Mail Close")}}] }] }] }
            """);
        // The counts are written on each launch, so those from an earlier launch never add up.
        DataSaveManager.SetInt(QLM_GameOverManager.PlaysWonEntry, wins);
        DataSaveManager.SetInt(QLM_GameOverManager.PlaysLostEntry, losses);
    }

    /// <summary>
    /// Clicks the named buttons in turn, with a pause before each for the effects and one after the
    /// last so that its outcome has settled.
    /// </summary>
    void Answer(string clicks)
    {
        stage.StepUntil(() => IsAsking);
        foreach (string button in clicks.Split(' ')) stage.Step(EffectFrames).Click(button);
        stage.Step(EffectFrames);
    }

    /// <summary>
    /// The default rows show a multiple of three: 2 + 1 plays ask and 2 + 2 do not. Zero plays and
    /// a required number of zero do not ask either. The last rows count only wins or only losses,
    /// so 6 wins ask although there are 7 plays.
    /// </summary>
    [Theory]
    [InlineData("", 2, 1, true)]
    [InlineData("", 2, 2, false)]
    [InlineData("", 0, 0, false)]
    [InlineData(""" "playsRequiredToShow": 0""", 2, 1, false)]
    [InlineData(""" "whenToCountPlays": "WhenThePlayerWinsALevel" """, 0, 3, false)]
    [InlineData(""" "whenToCountPlays": "WhenThePlayerWinsALevel" """, 6, 1, true)]
    [InlineData(""" "whenToCountPlays": "WhenThePlayerLosesALevel" """, 1, 3, true)]
    public void It_asks_after_enough_time_over_all_launches_when_the_plays_are_a_multiple(
        string fields, int wins, int losses, bool asks)
    {
        Launch(fields, wins, losses);
        // These 240 steps fall just short of the minimum of 5, and the 20 after the second launch
        // pass it only if the earlier time was saved.
        stage.Step(240);
        Assert.False(IsAsking);
        Launch(fields, wins, losses);
        stage.Step(20);
        Assert.Equal(asks, IsAsking);
    }

    [Fact]
    public void It_waits_for_the_web_which_it_tries_every_six_seconds()
    {
        outside.IsOnline = false;
        Launch();
        // The steps go well past the minimum time, so only the missing web holds the prompt back.
        // Three probes show that it retries at intervals and not on each step.
        stage.Step(650);
        Assert.Equal((false, 3), (IsAsking, outside.Probes));
        outside.IsOnline = true;
        stage.StepUntil(() => IsAsking, limit: 300);
    }

    [Fact]
    public void Rating_is_locked_until_a_star_is_chosen_also_after_later()
    {
        // Draws the stars as text, with a star under half opacity as a dash, so three chosen stars
        // give "***--".
        string Lit() => string.Concat(Enumerable.Range(1, 5).Select(star => stage.Get<Image>($"S{star}").color.A < 0.5f ? '-' : '*'));
        Launch();
        // No star has been chosen yet, so this click must leave the star window where it is.
        Answer("Now");
        Assert.Equal("Stars", stage.Shown("Stars", "Feedback"));
        Answer("S3");
        Assert.Equal(("***--", true), (Lit(), stage.Get<Button>("Now").interactable));

        Answer("Later");
        Assert.False(IsAsking);
        // Answer first waits for the prompt to return in the same launch. The earlier three stars
        // must be gone by then, and the click on Now must again do nothing.
        Answer("Now");
        Assert.Equal(("-----", "Stars"), (Lit(), stage.Shown("Stars", "Feedback")));
    }

    /// <summary>
    /// The first row closes the window as soon as Later responds, while it is still growing. The
    /// second lets it grow fully, but keeps the time played, so the prompt comes back while the
    /// window is still shrinking. Two effects then overlap, and the later one must win.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, EffectFrames)]
    public void It_returns_at_its_full_size_when_closed_while_growing_or_reopened_while_shrinking(bool resetsTime, int framesToThink)
    {
        Launch($""" "resetTimePlayedIfRateLater": {(resetsTime ? "true" : "false")}""");
        stage.StepUntil(() => IsAsking && stage.Get<Button>("Later").interactable);
        stage.Step(framesToThink);
        EventSystem.Click(stage["Later"]);
        stage.Step(EffectFrames).StepUntil(() => IsAsking);
        stage.Step(EffectFrames);
        Assert.Equal((Vector3.One, Vector3.One), (stage["Rating/Canvas"].Transform.LocalScale, stage["Stars"].Transform.LocalScale));
        Assert.True(stage.Get<Button>("Later").interactable);
    }

    /// <summary>
    /// Five stars lead to a store and four to the feedback window, where Mail opens a message and
    /// Close opens nothing. In the mail row "&amp;" becomes %26, the space %20, "+" %2B and "é" its
    /// two UTF-8 bytes, and the rating follows the message after three line breaks. The first iOS
    /// row opens no link; the second switches the in-game popup off and gets the store link.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "", "S5 Now", "market://details/?id=com.example.game")]
    [InlineData(PlatformKind.Desktop, "", "S5 Now", "https://www.example.com/")]
    [InlineData(PlatformKind.Ios, "", "S5 Now", "")]
    [InlineData(PlatformKind.Ios, """ "showIOSInGameReviewPopup": false, "appStoreAppID": "12" """, "S5 Now", "itms-apps://apps.apple.com/app/id12")]
    [InlineData(PlatformKind.Desktop, """ "email_title": "A&b +é", "email_message": "Hi" """, "S4 Now Mail",
        "mailto:feedback@example.com?subject=A%26b%20%2B%C3%A9&body=Hi%0d%0a%0d%0a%0d%0aMy%20rating%20was%3A%204")]
    [InlineData(PlatformKind.Desktop, "", "S4 Now Close", "")]
    [InlineData(PlatformKind.Desktop, "", "Never", "")]
    public void An_answer_opens_its_link_and_ends_the_prompt_for_good(PlatformKind platform, string fields, string clicks, string link)
    {
        stage.Host = stage.Host with { Platform = platform };
        Launch(fields);
        Answer(clicks);
        // Joining the links makes a second or unwanted one fail too. Case is ignored because the
        // hex digits of an escape may have either.
        Assert.Equal(link, string.Concat(outside.Opened), ignoreCase: true);
        Assert.Null(Scene.FindAtPath("Rating"));

        // After a final answer a new launch must remove the prompt and not even probe the web.
        outside.Probes = 0;
        Launch(fields);
        Assert.Equal((null, 0), (Scene.FindAtPath("Rating"), outside.Probes));
    }

    [Fact]
    public void A_low_rating_without_feedback_ends_it_until_the_next_launch()
    {
        Launch(""" "requestFeedbackIfRatingIsLow": false""");
        Answer("S1 Now");
        // Loading the scene again is not a new launch, so the prompt must stay away. The limit of
        // 10 steps below shows that the same wait is long enough for a prompt that is allowed.
        Scene.Load(Stage.SceneName);
        stage.Step(10);
        Assert.False(IsAsking);
        Launch();
        stage.StepUntil(() => IsAsking, limit: 10);
    }

    [Fact]
    public void A_store_link_that_could_start_a_program_is_refused()
    {
        Launch(""" "urlForOtherStores": "file:///bin/sh" """);
        Answer("S5 Now");
        // The refusal has to be reported exactly once, and the opener must not be reached.
        Assert.Contains("was not opened", Assert.Single(stage.TakeErrors()));
        Assert.Empty(outside.Opened);
    }

    sealed class Outside : ILinkOpener, IWebProbe
    {
        public List<string> Opened { get; } = [];
        public bool IsOnline { get; set; } = true;
        public int Probes { get; set; }

        public void Open(Uri link) => Opened.Add(link.AbsoluteUri);

        public void Check(Uri address, Action<bool> answer)
        {
            Probes++;
            // The answer is posted, so it arrives after Check has returned, as from a real
            // request. IsOnline is read at that moment and not when the check was made.
            Run.Current.Post(() => answer(IsOnline));
        }
    }
}
