/*
 * Does the storage work inside the call and posts only the answer, so callbacks come later through
 * the run. Open, Read, Commit and Delete share one gate, which checks the sign-in and turns an
 * IOException into a status.
 */
namespace Quillmar.Engine;

/// <summary>
/// Stands in for a cloud account: each saved game is a file, and runs that share the storage share the account.
/// Signing in always succeeds.
/// </summary>
public sealed class LocalSavedGames(IStorage storage) : ISavedGames
{
    public bool IsSignedIn { get; private set; }

    /// <summary>
    /// "slot" becomes "slot.snapshot"; FolderStorage refuses a name with a path in it, which ends
    /// as Failed.
    /// </summary>
    public static string FileOf(string snapshotName) => $"{snapshotName}.snapshot";

    public void Activate() => IsSignedIn = false;

    public void SignIn() => Run.Current.Post(() => IsSignedIn = true);

    /// <summary>
    /// Touches no storage, so a missing file shows only in Read, as an empty array.
    /// </summary>
    public void Open(string name, Action<SavedGameStatus, Snapshot?> opened) => Answer(opened, () => new Snapshot(name), null);

    public void Read(Snapshot snapshot, Action<SavedGameStatus, byte[]> read) =>
        Answer(read, () => storage.Read(FileOf(snapshot.Name)) ?? [], [], "The saved game in the cloud could not be read, and is left alone: ");

    public void Commit(Snapshot snapshot, byte[] bytes, Action<SavedGameStatus, Snapshot?> written)
    {
        // Written before the answer is posted, so quitting in between loses nothing.
        var status = Attempt(() => storage.Write(FileOf(snapshot.Name), bytes));
        Run.Current.Post(() => written(status, status == SavedGameStatus.Success ? snapshot : null));
    }

    public void Delete(Snapshot snapshot) => Attempt(() => storage.Delete(FileOf(snapshot.Name)));

    void Answer<T>(Action<SavedGameStatus, T> answer, Func<T> fetch, T nothing, string? failing = null)
    {
        // Stays the answer's value when signed out or failed.
        var result = nothing;
        var status = Attempt(() => result = fetch(), failing);
        Run.Current.Post(() => answer(status, result));
    }

    SavedGameStatus Attempt(Action operation, string? failing = null)
    {
        // Tested at the call: an Open right after SignIn, before the posted action has run, gets
        // NotSignedIn.
        if (!IsSignedIn) return SavedGameStatus.NotSignedIn;
        try
        {
            operation();
            return SavedGameStatus.Success;
        }
        catch (IOException failure)
        {
            Log.Error($"{failing ?? "The cloud folder could not be used: "}{failure.Message}");
            return SavedGameStatus.Failed;
        }
    }
}
