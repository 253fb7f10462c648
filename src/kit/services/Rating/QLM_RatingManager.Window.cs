/*
 * Runs the rating prompt's window from opening to dismissal. ShowWindow opens it with no stars
 * chosen, SetStars records the choice in ratedValue, and RateNow uses that number to pick the
 * store, the feedback panel or a plain dismissal. Rating, refusing and finishing the feedback all
 * save RatedEntry through CloseWindowAndMarkAsRated, whereas RateLater leaves it untouched.
 * WireButtons must have connected the buttons before clicks have these effects.
 */
using System.Net;

namespace QLMSpace;

// The window, and what its buttons do.
public partial class QLM_RatingManager
{
    /// <summary>
    /// Three line breaks, already percent-encoded. They must stay outside FriendlyURL, which would
    /// turn each "%" into "%25".
    /// </summary>
    const string EncodedLineBreaks = "%0d%0a%0d%0a%0d%0a";

    /// <summary>
    /// Tells ShowWindow whether there are stars to reset from the last time.
    /// </summary>
    bool hasChosenStars;

    /// <summary>
    /// A value of 3 lights the first three stars and dims the other two. A value outside 1 to 5 is
    /// still stored and enables the rate button, but leaves the stars' look alone.
    /// </summary>
    public void SetStars(int value)
    {
        ratedValue = value;
        hasChosenStars = true;
        windowElements.rateNowBtn?.interactable = true;
        if (value >= 1 && value <= windowElements.Stars.Length) LightStars(value);
    }

    public void SetImgSettingsOnEnable(Button? button) =>
        SetLook(button, windowElements.starImageWhenEnabled, windowElements.starColorWhenEnabled);

    public void SetImgSettingsOnDisable(Button? button) =>
        SetLook(button, windowElements.starImageWhenDisabled, windowElements.starColorWhenDisabled);

    /// <summary>A low rating without a feedback panel ends the prompt only until the next launch.</summary>
    public void RateNow()
    {
        // The minimum itself counts as high enough: with a minimum of 4, a 4 opens the store and a
        // 3 does not.
        if (ratedValue >= minimumRatingToOpenURL)
        {
            OpenStore();
            CloseWindowAndMarkAsRated();
        }
        else if (requestFeedbackIfRatingIsLow)
        {
            // Only the rating window is closed here. The canvas closes, and the rating is saved,
            // when the player leaves the feedback panel through CloseFeedback.
            OpenWindow(windowToRequestFeedback);
            CloseWindow(ratingWindow, panel: null, () => ratingWindow.SetActiveIfExists(false));
        }
        else CloseWindow(ratingCanvas, ratingWindow, Dismiss);
    }

    public void RateLater()
    {
        if (resetTimePlayedIfRateLater) SetTimePlayed(0);
        // The flag is cleared in the callback, so the prompt counts as showing until the closing
        // is done.
        CloseWindow(ratingCanvas, ratingWindow, () =>
        {
            showingWindow = false;
            ratingCanvas.SetActiveIfExists(false);
        });
    }

    public void NeverShowAgain() => CloseWindowAndMarkAsRated();

    public void CloseWindowAndMarkAsRated()
    {
        // The same entry serves a rating and a refusal, so the saved data does not tell them
        // apart.
        DataSaveManager.SetInt(RatedEntry, 1);
        CloseWindow(ratingCanvas, ratingWindow, Dismiss);
    }

    /// <summary>Opens the feedback mail in the device's mail program.</summary>
    public void SendEmail() => Links.Open($"mailto:{email}?subject={FriendlyURL(email_title)}"
        + $"&body={FriendlyURL(email_message)}{EncodedLineBreaks}{FriendlyURL(givenRatingMsg)}{ratedValue}");

    /// <summary>Encodes a text for a mail link, in which "+" does not stand for a space.</summary>
    public string FriendlyURL(string text) => WebUtility.UrlEncode(text ?? "").Replace("+", "%20");

    /// <summary>For a game to override with the system's own review prompt.</summary>
    public virtual void IOS_RequestStoreReviewPopUp() { }

    /// <summary>
    /// The tests work by elimination: the last two branches are reached on iOS alone.
    /// </summary>
    void OpenStore()
    {
        if (Application.Platform == PlatformKind.Android) Links.Open(androidURL);
        else if (Application.Platform != PlatformKind.Ios) Links.Open(urlForOtherStores);
        else if (showIOSInGameReviewPopup) IOS_RequestStoreReviewPopUp();
        else Links.Open($"itms-apps://apps.apple.com/app/id{appStoreAppID}");
    }

    void WireButtons()
    {
        ReplaceHandlers(windowElements.rateNowBtn, RateNow);
        ReplaceHandlers(windowElements.rateLaterBtn, RateLater);
        ReplaceHandlers(windowElements.neverShowAgainBtn, CloseWindowAndMarkAsRated);
        // Index counts from 0 and ratings from 1. Each pass has its own index variable, so every
        // handler keeps its own star's number.
        foreach (var (index, star) in windowElements.Stars.Index()) ReplaceHandlers(star, () => SetStars(index + 1));
        ReplaceHandlers(confirmationBtn, () => CloseFeedback(sendMail: true));
        ReplaceHandlers(closeBtn, () => CloseFeedback(sendMail: false));
    }

    void ShowWindow()
    {
        // Stars left lit by "later" would look chosen.
        if (hasChosenStars) LightStars(ratedValue = 0);
        hasChosenStars = false;
        showingWindow = true;
        OpenWindow(ratingCanvas);
    }

    /// <summary>
    /// Both feedback buttons end the prompt as rated and differ only in the mail. The first call
    /// passes no canvas because the last one closes it along with the rating window.
    /// </summary>
    void CloseFeedback(bool sendMail)
    {
        CloseWindow(canvas: null, windowToRequestFeedback, closed: null);
        if (sendMail) SendEmail();
        CloseWindowAndMarkAsRated();
    }

    /// <summary>
    /// A count of 0 dims the whole row.
    /// </summary>
    void LightStars(int count)
    {
        foreach (var (index, star) in windowElements.Stars.Index())
        {
            if (index < count) SetImgSettingsOnEnable(star);
            else SetImgSettingsOnDisable(star);
        }
    }

    static void SetLook(Button? star, Sprite? sprite, Color color)
    {
        // An unassigned star, or one without an image on its own object, is passed over.
        if (star?.GetComponent<Image>() is { } image) (image.sprite, image.color) = (sprite, color);
    }

    /// <summary>The parts of the panel with the stars. Each star is a button with an image on the same object.</summary>
    public class WindowElements
    {
        public Button? star1Btn, star2Btn, star3Btn, star4Btn, star5Btn;
        public Sprite? starImageWhenEnabled;
        public Sprite? starImageWhenDisabled;
        public Color starColorWhenEnabled = Color.White;
        public Color starColorWhenDisabled = new(0, 0, 0, 0.35f);
        public Button? rateNowBtn;
        public Button? rateLaterBtn;
        public Button? neverShowAgainBtn;

        /// <summary>
        /// The order gives each star its value. Unassigned stars stay in the array as null, so the
        /// fourth still means 4 when the third is missing.
        /// </summary>
        internal Button?[] Stars => [star1Btn, star2Btn, star3Btn, star4Btn, star5Btn];
    }
}
