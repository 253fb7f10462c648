namespace QLMSpace;

/// <summary>
/// What the placeholder advertisements say, in the player's language where the placeholders know it, else in English, as an
/// ad network shows its ads in the device's language.
/// </summary>
sealed record PlaceholderWords(
    string Headline, string Note, string Badge, string Skip, string Close,
    string WatchForReward, string GameGoesOn, string RewardEarned, string ThankYou)
{
    static readonly PlaceholderWords English = new(
        "Your advertisement here", "A placeholder: no ad network is connected", "AD", "Skip", "Close",
        "Watch to the end to earn your reward", "The game goes on in a moment", "You have earned your reward",
        "Thank you for watching");

    static readonly PlaceholderWords Spanish = new(
        "Tu anuncio aquí", "Anuncio de muestra: no hay ninguna red de anuncios conectada", "AD", "Saltar", "Cerrar",
        "Mira hasta el final para ganar tu premio", "El juego sigue en un momento", "Has ganado tu premio",
        "Gracias por mirar");

    /// <summary>Those of the language that the game shows now.</summary>
    public static PlaceholderWords Now => Shown() == DeviceLanguage.Spanish ? Spanish : English;

    /// <summary>A game without a languages asset, or with a stored choice that cannot be read, is taken to be in English.</summary>
    static DeviceLanguage Shown()
    {
        if (QLM_QuillmarLanguages.TryLoad() is null) return DeviceLanguage.English;
        try
        {
            return PlayerData.Language.GetSelectedLanguage();
        }
        catch (ArgumentException)
        {
            return DeviceLanguage.English;
        }
    }
}
