using System.Diagnostics;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quillmar.Game.Tests;

/// <summary>An X display of the test's own, with xdotool as the player's hands.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly TemporaryFolder pictures = new();
    readonly Process server;

    public VirtualScreen()
    {
        string[] args = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset", "-fbdir", pictures.Path];
        server = Process.Start(new ProcessStartInfo("Xvfb", args) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Display = $":{server.StandardOutput.ReadLine()}";
    }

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

    /// <summary>What the screen shows right now at a pixel, counted from its top left, as "#rrggbb".</summary>
    public string ColorAt(int x, int y)
    {
        // The server keeps its picture in an XWD file: a header, a colour table, and rows of blue, green, red and a spare byte.
        const int RowLengthAt = 48, ColorCountAt = 76, BytesPerColor = 12, BytesPerPixel = 4;
        using var file = File.OpenHandle(pictures["Xvfb_screen0"], share: FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[ColorCountAt + sizeof(int)], pixel = stackalloc byte[BytesPerPixel];
        RandomAccess.Read(file, header, 0);
        int firstRow = ReadInt32BigEndian(header) + ReadInt32BigEndian(header[ColorCountAt..]) * BytesPerColor;
        RandomAccess.Read(file, pixel, firstRow + y * ReadInt32BigEndian(header[RowLengthAt..]) + x * BytesPerPixel);
        return $"#{ReadInt32LittleEndian(pixel) & 0xffffff:x6}";
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
        pictures.Dispose();
    }

    static bool OnPath(string program)
    {
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        return folders.Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}

/// <summary>A test of the real window. It is skipped where the virtual screen is not installed, but never in CI.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualScreen.IsAvailable && Environment.GetEnvironmentVariable("CI") is null) Skip = "Needs Xvfb and xdotool.";
    }
}
