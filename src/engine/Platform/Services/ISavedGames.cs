namespace Quillmar.Engine;

public enum SavedGameStatus { Success, NotSignedIn, Failed }

/// <summary>The handle of an opened saved game.</summary>
public sealed record Snapshot(string Name);

/// <summary>Saved games in the player's account. Answers arrive on the main thread, in a later frame.</summary>
public interface ISavedGames
{
    bool IsSignedIn { get; }

    /// <summary>Prepares the client for a run. Nobody is signed in yet.</summary>
    void Activate();

    /// <summary>May show the player a prompt.</summary>
    void SignIn();

    /// <summary>A saved game that does not exist opens empty. Of versions in conflict, the one played longest is kept.</summary>
    void Open(string name, Action<SavedGameStatus, Snapshot?> opened);

    void Read(Snapshot snapshot, Action<SavedGameStatus, byte[]> read);

    /// <summary>Takes effect even if the game quits before the answer.</summary>
    void Commit(Snapshot snapshot, byte[] bytes, Action<SavedGameStatus, Snapshot?> written);

    void Delete(Snapshot snapshot);
}
