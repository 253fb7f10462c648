namespace Quillmar.Engine;

/// <summary>Finds out whether the web can be reached.</summary>
public interface IWebProbe
{
    /// <summary>Returns at once. The answer arrives on the main thread, in a later frame.</summary>
    void Check(Uri address, Action<bool> answer);
}

/// <summary>Sends one GET on another thread. The web is reachable if a successful status comes back in time.</summary>
public sealed class HttpProbe : IWebProbe
{
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(5);

    public void Check(Uri address, Action<bool> answer)
    {
        var run = Run.Current;
        Task.Run(async () =>
        {
            bool reachable = await Reaches(address);
            run.Post(() => answer(reachable));
        });
    }

    async Task<bool> Reaches(Uri address)
    {
        try
        {
            using var client = new HttpClient { Timeout = Timeout };
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            return response.IsSuccessStatusCode;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}

public static class Web
{
    /// <summary>Tries the probe address of game.json. Without one, or on a host without a probe, nothing is sent.</summary>
    /// <param name="answer">Hears in a later frame whether the web is reachable.</param>
    public static void CheckReachability(Action<bool> answer)
    {
        if (ProbeAddress() is { } address && Run.Current.Host.Web is { } probe) probe.Check(address, answer);
        else Run.Current.Post(() => answer(false));
    }

    static Uri? ProbeAddress()
    {
        string text = Application.Manifest.probeAddress;
        if (string.IsNullOrEmpty(text)) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https") return address;
        Log.Error($"The probeAddress \"{text}\" of {GameManifest.FileName} is not an http or https address.");
        return null;
    }
}
