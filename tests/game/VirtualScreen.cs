using System.Diagnostics;

namespace Quillmar.Game.Tests;

/// <summary>An X display of the test's own, with xdotool as the player's hands.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public VirtualScreen() => Display = $":{server.StandardOutput.ReadLine()}";

    public static bool IsAvailable => OnPath("Xvfb") && OnPath("xdotool");

    public string Display { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params string[] args)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
        string printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return printed.Trim();
    }

    /// <summary>Waits for the window with this title, gives it the keyboard and returns its id.</summary>
    public string FocusWindow(string title)
    {
        string window = "";
        RealProgram.WaitUntil(() => (window = Do("search", "--onlyvisible", "--name", title).Split('\n')[0]) != "", "the window");
        Do("windowfocus", "--sync", window);
        return window;
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A test of the real window. It is skipped where the virtual screen is not installed, but never in CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualScreen.IsAvailable && Environment.GetEnvironmentVariable("CI") is null) Skip = "Needs Xvfb and xdotool.";
    }
}
