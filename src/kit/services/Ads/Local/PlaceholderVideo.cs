/*
 * Plays a five-second mock video over the game and reports how it ended. Play builds the canvas
 * and attaches the behaviour, whose constructor lays out the card, the picture and both buttons.
 * AfterFrame then advances the clock, the progress bar and the sun, and swaps Skip for Close at
 * the end. Either button leads to End, which gives the game its speed back, destroys the canvas
 * and only then calls the callback.
 */
using static QLMSpace.PlaceholderArt;

namespace QLMSpace;

/// <summary>
/// The local ad service's video: a sunrise, during which game time stands still. "Advertisement/Skip" ends it early;
/// "Advertisement/Close" takes that button's place once it has played to its end.
/// </summary>
sealed class PlaceholderVideo : Behaviour
{
    /// <summary>
    /// The sun's heights are measured from the picture's centre. The picture is 400 high, so -150
    /// lies 50 above its lower edge.
    /// </summary>
    const float Seconds = 5, SunStart = -150, SunEnd = -30;
    const int SkyBands = 40;

    static readonly Vector2 PictureSize = new(760, 400);

    readonly bool isRewarded;
    readonly Action<AdResult> ended;
    readonly GameObject skip, close;
    readonly UiRect sun;
    readonly Image progress;
    readonly Text caption;
    readonly PlaceholderWords words = PlaceholderWords.Now;
    float played, gameTimeScale;

    PlaceholderVideo(GameObject canvas, bool isRewarded, Action<AdResult> ended)
    {
        this.isRewarded = isRewarded;
        this.ended = ended;
        canvas.Child("Shade", Anchor.Stretch).Filled(new(0.02f, 0.02f, 0.06f, 0.88f));
        canvas.Child("Rim", Anchor.Center, size: new(806, 536)).Filled(Slate, 27);
        var card = canvas.Child("Card", Anchor.Center, size: new(800, 530)).Filled(Night, 24);
        sun = UiRect.Of(PaintSunrise(card.Child("Picture", Anchor.Top, new(0, -20), PictureSize), words));
        var track = card.Child("Track", Anchor.Bottom, new(0, 92), new(PictureSize.X, 8)).Filled(Slate, 4);
        progress = track.Child("Progress", Anchor.Stretch).AddComponent(new Image { color = Gold, cornerRadius = 4, fillAmount = 0 });
        caption = card.Child("Caption", Anchor.BottomLeft, new(24, 20), new(560, 52)).AddComponent(new Text
        {
            text = isRewarded ? words.WatchForReward : words.GameGoesOn,
            fontSize = 26,
            color = Mist,
            alignment = TextAlignment.Left,
        });
        // Both buttons are laid out at the same spot, so just one of them may be active at a time.
        skip = AddButton(canvas, "Skip", words.Skip, Slate, Color.White, AdResult.Skipped);
        close = AddButton(canvas, "Close", words.Close, Gold, Night, AdResult.Finished);
        close.SetActive(false);
    }

    public static void Play(bool isRewarded, Action<AdResult> ended)
    {
        var canvas = Overlay("Advertisement", VideoOrder);
        canvas.AddComponent<UiModal>();
        canvas.AddComponent(new PlaceholderVideo(canvas, isRewarded, ended));
    }

    protected override void OnCreate() => HoldGameTime();

    protected override void AfterFrame()
    {
        // After End the object may still get this call; holding time again would then stop the
        // game with nothing left to release it.
        if (IsDoomed) return;
        HoldGameTime();
        // Scaled time stands still while Time.Scale is 0, so the clock must run on unscaled time.
        // After 2.5 seconds the bar is at 0.5 and the sun at -90.
        played += Time.UnscaledDelta;
        progress.fillAmount = played / Seconds;
        sun.anchoredPosition = new(0, float.Lerp(SunStart, SunEnd, progress.fillAmount));
        // An active Close button shows that the swap is done, so the lines below run once.
        if (played < Seconds || close.ActiveSelf) return;
        caption.text = isRewarded ? words.RewardEarned : words.ThankYou;
        skip.SetActive(false);
        close.SetActive(true);
    }

    /// <summary>A speed that the game sets meanwhile is the one to go on with.</summary>
    void HoldGameTime()
    {
        // Zero is this hold or a stop by the game, and storing it would lose the speed to restore.
        // If the game sets 0.5 during the video, the next frame stores 0.5 and stops time again.
        if (Time.Scale == 0) return;
        gameTimeScale = Time.Scale;
        Time.Scale = 0;
    }

    void End(AdResult result)
    {
        // A second click after the first must not report another result.
        if (IsDoomed) return;
        // If the pause manager has the game paused, time stays at 0. A non-zero scale was set by
        // the game since the last frame and is kept too.
        bool isPaused = QLM_GamePauseManager.instance.Exists() && QLM_GamePauseManager.IsPaused;
        if (Time.Scale == 0 && !isPaused) Time.Scale = gameTimeScale;
        GameObject.Destroy();
        ended(result);
    }

    /// <param name="name">The same in every language, for those who look the button up.</param>
    GameObject AddButton(GameObject canvas, string name, string label, Color face, Color ink, AdResult result)
    {
        var button = canvas.Child(name, Anchor.Center, new(300, -219), new(160, 52)).Filled(face, 26).Labelled(label, 28, ink);
        button.AddComponent<Button>().onClick.Add(() => End(result));
        return button;
    }

    /// <returns>The sun.</returns>
    static GameObject PaintSunrise(GameObject picture, PlaceholderWords words)
    {
        picture.AddComponent<UiClip>();
        // Each band is 400 / 40 = 10 high, but its strip is 20, so neighbours overlap and leave no
        // seams.
        float band = PictureSize.Y / SkyBands;
        for (int i = 0; i < SkyBands; i++)
            picture.Child("Sky", Anchor.StretchTop, new(0, -i * band), new(0, 2 * band))
                .Filled(Color.Lerp(Plum, Coral, 1.3f * i / SkyBands));
        var sun = picture.Disc("Sun", new(0, SunStart), 230, Gold with { A = 0.18f });
        sun.Disc("Glow", default, 180, Gold with { A = 0.3f }).Disc("Core", default, 130, Gold);
        // Just the tops of these large discs reach into the picture: the first has its centre at
        // -380 and radius 330, so it peaks at -50, while the picture's lower edge is at -200.
        picture.Disc("Hill", new(-270, -380), 660, Plum);
        picture.Disc("Hill", new(290, -420), 720, Plum);
        picture.Disc("Hill", new(40, -720), 1200, Slate);
        picture.Child("Headline", Anchor.Top, new(0, -52), new(700, 64)).Labelled(words.Headline, 54, Color.White);
        picture.Child("Note", Anchor.Bottom, new(0, 12), new(500, 30)).Labelled(words.Note, 20, Mist);
        picture.AddBadge(Anchor.TopLeft, new(14, -14), words.Badge);
        return sun;
    }
}
