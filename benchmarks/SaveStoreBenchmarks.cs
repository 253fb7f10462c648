/*
 * Fills the game's save data once through a started stage, then times single reads and the
 * building of the whole stored text against it.
 */
namespace Quillmar.Benchmarks;

/// <summary>A store of 10,000 entries, half of them floats.</summary>
public class SaveStoreBenchmarks
{
    const int EntriesOfEachType = 5000;

    readonly Stage stage = new(QuillmarGame.Code());
    readonly string[] names =
        [.. Enumerable.Range(0, EntriesOfEachType).Select(level => $"BestScoreOfLevel-World 1 - Level {level}-0")];
    int next;

    [GlobalSetup]
    public void SetUp()
    {
        stage.With("Data/CharactersManager", """{ "type": "CharactersManager", "charactersInfo": [{}] }""").Play();
        foreach (var (level, name) in names.Index())
        {
            // Most sevenths have long decimals, such as 0.14285715 for level 1, so the floats are
            // not short when written out as text.
            DataSaveManager.SetFloat(name, level / 7f);
            PlayerData.Levels.SetLevelCleared(new(1, level), true);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => stage.Dispose();

    /// <summary>
    /// The index moves before the read: the first call reads name 1, and 4999 wraps round to 0.
    /// </summary>
    [Benchmark]
    public float ReadEachEntryInTurn() => DataSaveManager.GetFloat(names[next = (next + 1) % names.Length], 0);

    [Benchmark]
    public float ReadHealth() => PlayerData.PlayerHealth.GetHealth();

    [Benchmark]
    public string BuildStoredText()
    {
        DataSaveManager.UpdateLocalData();
        return JsonUtil.CollectionToJsonString(DataSaveManager.GetAllLocalData(), "QuillmarLocal");
    }
}
