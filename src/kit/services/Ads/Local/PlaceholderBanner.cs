using static QLMSpace.PlaceholderArt;

namespace QLMSpace;

/// <summary>The local ad service's banner: the object "AdBanner/Strip", which stays up across scene loads.</summary>
sealed class PlaceholderBanner
{
    readonly GameObject canvas = Overlay("AdBanner", BannerOrder);
    readonly UiRect strip;
    readonly Text headline;

    public PlaceholderBanner()
    {
        var words = PlaceholderWords.Now;
        var panel = canvas.Child("Strip", Anchor.Bottom, size: new(468, 60)).Filled(Slate, 10);
        panel.Child("Face", Anchor.Stretch, size: new(-4)).Filled(Night, 8);
        panel.AddBadge(Anchor.Left, new(16, 0), words.Badge);
        headline = panel.Child("Headline", Anchor.Center, size: new(310, 40)).Labelled(words.Headline, 26, Color.White)
            .GetComponent<Text>()!;
        panel.Disc("Halo", new(196, 0), 40, Coral).Disc("Sun", default, 26, Gold);
        strip = UiRect.Of(panel);
    }

    /// <summary>In the language of the moment: the player may have changed it since the banner was last up.</summary>
    public void Show(BannerPosition position)
    {
        headline.text = PlaceholderWords.Now.Headline;
        canvas.SetActive(true);
        strip.anchor = position switch
        {
            BannerPosition.TopLeft => Anchor.TopLeft,
            BannerPosition.TopCenter => Anchor.Top,
            BannerPosition.TopRight => Anchor.TopRight,
            BannerPosition.BottomLeft => Anchor.BottomLeft,
            BannerPosition.BottomRight => Anchor.BottomRight,
            BannerPosition.Center => Anchor.Center,
            _ => Anchor.Bottom,
        };
        strip.anchoredPosition = Vector2.Zero;
    }

    public void Hide() => canvas.SetActive(false);
}
