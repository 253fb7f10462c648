/*
 * Sends mouse, key and minimise events to a window on a virtual screen and checks what the running
 * game makes of them. Play writes a game of one scene, opens a session and adds a Scripted
 * component, which advances the test's script from within the game's own frames. A script is an
 * iterator that acts, then yields a condition; it is resumed in the first frame in which that
 * condition holds. Focus goes ahead of the script's own steps, because it fills the window field
 * that the mouse and resize commands use.
 */
using System.Runtime.InteropServices;
using Quillmar.Desktop;

namespace Quillmar.Game.Tests;

/// <summary>The real window, opened in the test's own process so that each frame can be looked at.</summary>
public sealed class DeviceTests : IDisposable
{
    const string Title = "Hands on";

    readonly TemporaryFolder folder = new();
    /// <summary>
    /// Created on first use, so Dispose asks IsValueCreated first and does not start a screen
    /// merely to close it.
    /// </summary>
    readonly Lazy<VirtualScreen> screen = new();
    /// <summary>
    /// The window's id as text, empty until the Focus step has found the window.
    /// </summary>
    string window = "";

    public void Dispose()
    {
        if (screen.IsValueCreated) screen.Value.Dispose();
        folder.Dispose();
    }

    [WindowFact]
    public void A_button_and_a_slider_follow_the_mouse_in_a_resized_window()
    {
        int clicks = 0;
        Play(PlatformKind.Desktop, Script());

        IEnumerable<Func<bool>> Script()
        {
            Scene.Find<Button>()!.onClick.Add(() => clicks++);
            // The mouse positions below are meant for a window of 640 by 360, so the script waits
            // for the new size before it moves the mouse.
            Do($"windowsize {window} 640 360");
            yield return () => Application.ScreenSize == new Int2(640, 360);

            // Both clicks are over before the window is polled again.
            Do($"mousemove --window {window} 320 80 click 1 click 1 mousemove --window {window} 320 180");
            yield return () => clicks == 2 && Input.MousePosition == new Vector2(320, 180);

            var slider = Scene.Find<Slider>()!;
            // The mouse already rests at 320, 180, the middle of the window and of the slider, so
            // pressing there sets about one half.
            Do("mousedown 1");
            yield return () => slider.value is > 0.49f and < 0.51f;
            // This point lies outside the 640 by 360 window. The slider must still follow while
            // the button is held, and stop at 1.
            Do($"mousemove --window {window} 900 500");
            yield return () => slider.value == 1;
            Do("mouseup 1");
            yield return () => Input.WentUp("mouse 0");
            // The screen numbers its buttons from 1 with the right one as 3, while the game calls
            // the left one "mouse 0" and the right one "mouse 1".
            Do($"mousemove --window {window} 5 5 click 3");
            yield return () => Input.WentDown("mouse 1");
        }
    }

    [WindowFact]
    public void Keys_arrive_under_their_names_and_tilt_a_phone()
    {
        Play(PlatformKind.Android, Script());

        IEnumerable<Func<bool>> Script()
        {
            (string Key, string Name)[] keys =
            [
                ("space", "space"), ("Escape", "escape"), ("Return", "return"), ("x", "x"), ("7", "alpha 7"), ("Left", "left"),
                ("Prior", "page up"), ("F5", "f5"), ("Shift_L", "left shift"), ("KP_Add", "keypad plus"), ("bracketleft", "left bracket"),
            ];
            foreach (var (key, name) in keys)
            {
                Do($"key {key}");
                // Both must be true in the same frame, since the key is pressed and released by
                // one command.
                yield return () => Input.WentDown(name) && Input.WentUp(name);
            }

            Do("keydown j");
            // On this platform, holding j leans the acceleration to negative X; letting go must
            // bring back the resting value, straight along negative Z.
            yield return () => Input.IsHeld("j") && Input.Acceleration is { X: < -0.5f, Y: 0 };
            Do("keyup j");
            yield return () => !Input.IsHeld("j") && Input.Acceleration == -Vector3.UnitZ;
        }
    }

    [WindowFact]
    public void Minimising_pauses_and_saves_and_the_game_goes_on_afterwards()
    {
        Play(PlatformKind.Desktop, Script());

        IEnumerable<Func<bool>> Script()
        {
            // Opened inside the script, and so after Focus has found the window. The connection
            // stays open across the yield until the iterator ends.
            using var desktop = new WindowManager(screen.Value, Title);
            var restorer = new GameObject("Restorer").AddComponent(new Restorer(desktop));
            // Gives the pause something to save, which the wait for the file below relies on.
            Preferences.SetInt("unsaved", 1);
            desktop.SetMinimised(true);
            yield return () => restorer.Pauses is [true, false] && File.Exists(folder["saves/preferences.json"]);
        }
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>
    /// Splits at each space, so no single argument can contain one.
    /// </summary>
    void Do(string commands) => screen.Value.Do(commands.Split(' '));

    /// <param name="script">Acts, and yields what must then come about before it goes on.</param>
    void Play(PlatformKind platform, IEnumerable<Func<bool>> script)
    {
        folder.Write("game/game.json", $$"""{ "title": "{{Title}}" }""");
        folder.Write("game/Scenes/Only.json", """
            { "objects": [{ "components": [{ "type": "Canvas" }], "children": [
              { "position": [0, 200, 0], "components": [{ "type": "UiRect" }, { "type": "Image" }, { "type": "Button" }] },
              { "components": [{ "type": "UiRect", "size": [400, 40] }, { "type": "Slider" }] } ] }] }
            """);
        // Native code does not see what the runtime's own call sets.
        Assert.Equal(0, setenv("DISPLAY", screen.Value.Display, overwrite: 1));
        using var session = new Session(new() { Content = folder["game"], Saves = folder["saves"], Platform = platform }, null);
        session.Frame(0);
        var player = new GameObject("Player").AddComponent(new Scripted(script.Prepend(Focus).GetEnumerator(), session));

        GameWindow.Prepare(session.Options);
        GameWindow.Play(session, speaker: null);

        // The log is checked first, so an error is reported ahead of a step that never came about.
        // Focus counts as step 1, which makes a script's first condition step 2.
        Assert.DoesNotContain(session.Run.Logbook.Entries, entry => entry.Level == LogLevel.Error);
        Assert.True(player.Finished, $"Step {player.Step} never came about.");

        // An empty answer means that the window is not there yet, and the step is tried again in
        // the next frame.
        bool Focus() => (window = screen.Value.FocusWindow(Title)) != "";
    }

    /// <summary>Brings the window back as soon as it hears that it was minimised, since no frame runs until then.</summary>
    sealed class Restorer(WindowManager desktop) : Behaviour, IApplicationListener
    {
        public List<bool> Pauses { get; } = [];

        public void OnApplicationPause(bool paused)
        {
            Pauses.Add(paused);
            if (paused) desktop.SetMinimised(false);
        }
    }

    sealed class Scripted(IEnumerator<Func<bool>> script, Session session) : Behaviour
    {
        const int FramesOfPatience = 1200;

        public int Step { get; private set; }
        public bool Finished { get; private set; }

        protected override void OnFrame()
        {
            // Ends a run whose condition never holds, so that the test fails with the number of
            // the step instead of hanging.
            if (Time.Frame > FramesOfPatience) session.AskToQuit();
            // Before the first MoveNext there is no current condition, so step 0 skips the check.
            if (Step > 0 && !script.Current()) return;
            Step++;
            // MoveNext runs the script's next actions and fetches the condition after them, which
            // is first tested a frame later.
            Finished = !script.MoveNext();
            if (Finished) session.AskToQuit();
        }
    }
}
