namespace Quillmar.Engine;

/// <summary>Hands a link to the device's browser, mail program or store.</summary>
public interface ILinkOpener
{
    /// <param name="link">Already checked to be of a harmless kind.</param>
    /// <exception cref="IOException">The device could not open it.</exception>
    void Open(Uri link);
}

/// <summary>
/// The one way from the game to the device's opener, which given a file or a strange scheme could start any program.
/// </summary>
public static class Links
{
    static readonly string[] Schemes = ["http", "https", "mailto", "market", "itms-apps"];

    /// <summary>Opens a web, mail or store link; anything else logs an error. A host without an opener only logs the link.</summary>
    /// <returns>False when it was refused or could not be opened.</returns>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || !Schemes.Contains(link.Scheme))
        {
            Log.Error($"The link \"{address}\" was not opened. Only these kinds are allowed: {string.Join(", ", Schemes)}.");
            return false;
        }
        try
        {
            if (Run.Current.Host.Links is { } opener) opener.Open(link);
            else Log.Info($"Link to open: {address}");
            return true;
        }
        catch (IOException failure)
        {
            Log.Error($"The link \"{address}\" could not be opened: {failure.Message}");
            return false;
        }
    }
}
