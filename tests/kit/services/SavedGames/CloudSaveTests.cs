/*
 * Tests how local progress and one cloud snapshot are reconciled, using an in-memory cloud that
 * outlives launches and devices. Launch plays a scene with the manager and its question window,
 * then steps until the snapshot has been read; GoTo changes the scene, which is an occasion to
 * upload. The session id decides whether the window is shown: a copy with another id raises the
 * question, and loading it adopts its id. Tests read or replace the snapshot directly through
 * InCloud.
 */
using System.Text;

namespace Quillmar.Kit.Tests;

public class CloudSaveTests : KitTest
{
    /// <summary>
    /// Steps that cover the reading of the snapshot after a launch, so a test can rely on the
    /// outcome.
    /// </summary>
    const int UntilRead = 110;
    /// <summary>
    /// The first entry only ends in the name sessionID, so the id must be found by its whole name:
    /// 42 and not 5. Speed is written with a decimal comma and must still load as 2.5.
    /// </summary>
    const string OtherDevice = """{"Quillmar":["old-sessionID|5|i","Gold|7|i","Speed|2,5|f","sessionID|42|i"]}""";

    static readonly string SnapshotFile = LocalSavedGames.FileOf(QLM_GPSavedGamesManager.SnapshotName);

    /// <summary>
    /// Kept apart from the host's own storage, so a test can swap the local saves and leave the
    /// cloud as it was.
    /// </summary>
    readonly MemoryStorage cloud = new();

    public CloudSaveTests()
    {
        stage.WithScene("Second", "");
        stage.Host = stage.Host with { Platform = PlatformKind.Android, SavedGames = new LocalSavedGames(cloud) };
    }

    /// <summary>
    /// Null means that there is no snapshot. Setting it bypasses the manager, as if another device
    /// had uploaded.
    /// </summary>
    string? InCloud
    {
        get => cloud.Read(SnapshotFile) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        set => cloud.Write(SnapshotFile, Encoding.UTF8.GetBytes(value!));
    }

    static int Session => Preferences.GetInt("localSessionID");

    void Launch(string fields = "") => stage.Play($$"""
        {{Menus.Canvas(Menus.Button("LogIn", """{ "type": "LogInToGooglePlayButton" }""", x: 500))}},
        { "name": "Cloud",
          "components": [{ "type": "GPSavedGamesManager", "canvas": "@ask", "window": "@ask/Load",
                           "buttonToLoadTheGame": "@ask/Load", "buttonToIgnoreAndContinue": "@ask/Keep", {{fields}} }],
          "children": [{ "name": "Ask", "id": "ask", "active": false, "components": [{ "type": "Canvas" }],
                         "children": [{{Menus.Button("Load", "")}}, {{Menus.Button("Keep", "", x: 200)}}] }] }
        """).Step(UntilRead);

    void GoTo(string scene)
    {
        Scene.Load(scene);
        stage.Step(UntilRead);
    }

    [Fact]
    public void Progress_travels_to_another_device_whatever_its_letters_and_culture()
    {
        // This culture writes -2.5 with a comma and a minus sign that is not ASCII, while the
        // second device uses a point. The value must survive both.
        stage.Host = stage.Host with { Culture = Cultures.With(",", minusSign: "\u2212") };
        Launch();
        DataSaveManager.SetFloat("Año-世界-😀", -2.5f);
        int first = Session;
        stage.Quit();
        // Quitting uploads, and the letters outside ASCII in the key have to be escaped in the
        // text.
        Assert.True(Ascii.IsValid(InCloud));

        // The new storage holds no progress, so the value and the session id can only have come
        // from the cloud.
        stage.Host = stage.Host with { Storage = new MemoryStorage(), Seed = 2, Culture = Cultures.With(".") };
        Launch(""" "howToLoad": "LoadItAutomatically" """);
        Assert.Equal((-2.5f, first), (DataSaveManager.GetFloat("Año-世界-😀"), Session));
        Assert.False(stage["Ask"].IsActive);
    }

    [Fact]
    public void Loading_merges_the_entries_and_adopts_the_id_and_uploads_wait_for_the_next_launch()
    {
        InCloud = OtherDevice;
        Launch();
        DataSaveManager.SetInt("Gold", 1);
        DataSaveManager.SetInt("OnlyHere", 3);
        // The question is still there to be answered after a scene change.
        GoTo("Second");
        stage.Click("Load").Step(100);
        // Gold exists on both sides and takes the cloud's 7 over the local 1, while OnlyHere is
        // kept because the cloud lacks it.
        Assert.Equal(
            (7, 3, 2.5f), (DataSaveManager.GetInt("Gold"), DataSaveManager.GetInt("OnlyHere"), DataSaveManager.GetFloat("Speed")));
        Assert.Equal(42, Session);

        GoTo(Stage.SceneName);
        // The scene contains a manager, yet none may remain after a load until the next launch.
        Assert.Null(Scene.Find<QLM_GPSavedGamesManager>());
        Launch();
        // The ids now match, so nothing is asked, and the merged progress is uploaded only at the
        // scene change that follows.
        Assert.Equal((OtherDevice, false), (InCloud, stage["Ask"].IsActive));
        GoTo("Second");
        Assert.Contains("OnlyHere|3|i", InCloud);
    }

    [Fact]
    public void A_second_answer_while_the_window_fades_does_not_delete_the_copy_that_was_just_loaded()
    {
        InCloud = OtherDevice;
        Launch(""" "effectFields": { "colorDisappearSpeed": 1 }""");
        // The slow fade keeps the window up for the second click. Keep on its own deletes the
        // cloud copy, so the copy is lost if that click counts.
        stage.Step(100).Click("Load").Step(40).Click("Keep").Step(100);
        Assert.Equal(OtherDevice, InCloud);
    }

    [Fact]
    public void Continuing_deletes_the_cloud_copy_and_the_next_launch_uploads_its_own()
    {
        InCloud = OtherDevice;
        Launch();
        stage.Step(100).Click("Keep").Step(3);
        Launch();
        // Launching alone uploads nothing. The scene change below does, with this device's own id
        // and without the ignored entries.
        Assert.Null(InCloud);
        GoTo("Second");
        Assert.Contains($"\"sessionID|{Session}|i\"", InCloud);
        Assert.DoesNotContain("Gold", InCloud);
    }

    /// <summary>
    /// The rows are a text cut short, a foreign root name, a value that is not a number, an entry
    /// without bars and a letter that is not escaped. Gold stands before the fault in each, so a
    /// reader that applied entries as it went would leave it behind.
    /// </summary>
    [Theory]
    [InlineData("""{"Quillmar":["Gold|7|i","sessionID|42""")]
    [InlineData("""{"Other":["Gold|7|i","sessionID|42|i"]}""")]
    [InlineData("""{"Quillmar":["Gold|7|i","sessionID|42|i","Lives|many|i"]}""")]
    [InlineData("""{"Quillmar":["Gold|7|i","sessionID|42|i","Lives"]}""")]
    [InlineData("""{"Quillmar":["Gold|7|i","sessionID|42|i","Lé|1|i"]}""")]
    public void A_damaged_or_foreign_text_changes_neither_side(string text)
    {
        InCloud = text;
        Launch(""" "howToLoad": "LoadItAutomatically" """);
        Assert.Contains(stage.TakeErrors(), error => error.Contains("damaged"));
        Assert.Equal((false, 0), (DataSaveManager.HasIntKey("Gold"), Session));
        // Both occasions to upload are tried, and neither may overwrite a text that could not be
        // read.
        GoTo("Second");
        stage.Quit();
        Assert.Equal(text, InCloud);
    }

    /// <summary>
    /// Without a second bar the value runs to the end of the entry, and anything after that bar is
    /// ignored. An empty or missing value gives "0".
    /// </summary>
    [Theory]
    [InlineData("Gold|7|i", "7")]
    [InlineData("Gold|7", "7")]
    [InlineData("Gold|-3|i|x", "-3")]
    [InlineData("Gold||i", "0")]
    [InlineData("Gold", "0")]
    public void An_entry_gives_the_text_between_its_first_two_bars(string entry, string value)
    {
        Launch();
        Assert.Equal(value, stage.Get<QLM_GPSavedGamesManager>("Cloud").GetIntValueFromData(entry));
    }

    [Fact]
    public void An_unreadable_local_string_is_not_uploaded_to_spoil_the_cloud_copy()
    {
        Launch();
        // The entry goes straight into the live list, since SetInt could not produce one with this
        // value.
        DataSaveManager.GetAllLocalData().Add("Lives|many|i");
        stage.Quit();
        Assert.NotEmpty(CloudText.Read(InCloud!)!);
    }

    /// <summary>
    /// Losing focus while already paused is the same absence and uploads nothing. After the return,
    /// a new loss of focus counts again.
    /// </summary>
    [Theory]
    [InlineData("SaveWhenChangingScenesAndWhenClosingTheGame", "scene pause blur")]
    [InlineData("SaveOnlyWhenClosingTheGame", "pause blur")]
    public void Uploads_happen_on_their_occasions_and_once_for_each_absence(string whenToSave, string expected)
    {
        Launch($""" "whenToSave": "{whenToSave}" """);
        (string Name, Action Happen)[] occasions =
        [
            ("scene", () => GoTo("Second")),
            ("pause", () => stage.Run.SetPaused(true)),
            ("blur-while-paused", () => stage.Run.SetFocused(false)),
            ("return", () => { stage.Run.SetPaused(false); stage.Run.SetFocused(true); }),
            ("blur", () => stage.Run.SetFocused(false)),
        ];
        // The query is lazy: the occasions happen in order while Join enumerates it, so it must be
        // enumerated only once. Remove tells whether a snapshot was written and also clears it for
        // the next occasion.
        var uploaded = occasions.Where(occasion =>
        {
            occasion.Happen();
            stage.Step(3);
            return cloud.Files.Remove(SnapshotFile);
        });
        Assert.Equal(expected, string.Join(' ', uploaded.Select(occasion => occasion.Name)));
    }

    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.Desktop, false)]
    public void The_login_button_starts_cloud_saving_on_Android_only(PlatformKind platform, bool asks)
    {
        InCloud = OtherDevice;
        stage.Host = stage.Host with { Platform = platform };
        Launch(""" "howToLogin": "LoginWithButton" """);
        // A foreign copy is waiting in the cloud, but with LoginWithButton it is not read before
        // the click.
        Assert.False(stage["Ask"].IsActive);
        Assert.Equal(asks, stage.Click("LogIn").Step(UntilRead)["Ask"].IsActive);
    }
}
