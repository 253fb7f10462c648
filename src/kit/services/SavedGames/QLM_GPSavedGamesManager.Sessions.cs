namespace QLMSpace;

// Each installation draws a session id, which it uploads among its entries. So the cloud copy names whoever wrote it last.
public partial class QLM_GPSavedGamesManager
{
    public const string LocalSessionKey = "localSessionID", SessionEntry = "sessionID";

    const int NoSession = 0, SessionRange = 2_000_000_000;

    static int LocalSession { get => Preferences.GetInt(LocalSessionKey); set => Preferences.SetInt(LocalSessionKey, value); }

    /// <summary>Decides, from the text last read, whether to upload, to load or to ask. A damaged text decides nothing.</summary>
    public void VerifySessionID()
    {
        if (CloudText.Read(stringReceivedFromCloud) is not { } entries) return;
        int cloudSession = IntValueOf(entries, SessionEntry);
        while (LocalSession == NoSession) LocalSession = Rng.Range(-SessionRange, SessionRange);

        if (cloudSession == LocalSession) canSaveInCloud = true;
        else if (cloudSession == NoSession) ClaimCloudCopy();
        else if (howToLoad == HowToLoad.LoadItAutomatically) SetCloudDataToLocalData();
        else AskThePlayer();
    }

    /// <summary>Lays the cloud's entries over the local ones, and adopts its session id.</summary>
    public void SetCloudDataToLocalData()
    {
        if (CloudText.Read(stringReceivedFromCloud) is not { } entries) return;
        canSaveInCloud = true;
        int cloudSession = IntValueOf(entries, SessionEntry);
        if (cloudSession == NoSession) return;
        LocalSession = cloudSession;
        foreach (var entry in entries) entry.TryApply(DataSaveManager.SetInt, DataSaveManager.SetFloat);
    }

    /// <summary>0 when the cloud copy has no such entry.</summary>
    public int GetIntValueFromReceivedCloudData(string name) => IntValueOf(CloudText.Read(stringReceivedFromCloud) ?? [], name);

    /// <summary>The value's text in an entry string, or "0" if it has none.</summary>
    public string GetIntValueFromData(string entry) => EntryString.ValueTextOf(entry) is not "" and var value ? value : "0";

    /// <summary>Marks the progress as this installation's, and allows it to be uploaded.</summary>
    protected void ClaimCloudCopy()
    {
        DataSaveManager.SetInt(SessionEntry, LocalSession);
        canSaveInCloud = true;
    }

    static int IntValueOf(EntryString[] entries, string name) =>
        Array.Find(entries, entry => entry.Name == name).ValueText is { } text && EntryString.TryParseInt(text, out int value)
            ? value
            : 0;

    void AskThePlayer()
    {
        canSaveInCloud = false;
        if (canvas.Exists()) OpenWindow(canvas, window);
    }
}
