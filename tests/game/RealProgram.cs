using System.Diagnostics;
using System.Text;

namespace Quillmar.Game.Tests;

/// <summary>The built <c>quillmar</c> in a process of its own, as a user would start it.</summary>
public sealed class RealProgram : IDisposable
{
    /// <summary>Only a guard against a hang; no test depends on how long something takes.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Task<string> output, log;
    readonly StringBuilder logSoFar = new();

    /// <summary>
    /// Starts a program as a player's user would, whom file permissions bind. An administrator can read and write whatever
    /// the permissions say, so one runs it without those rights.
    /// </summary>
    public static readonly string[] AsAPlayer =
        Environment.UserName == "root" ? ["setpriv", "--bounding-set", "-dac_override,-dac_read_search", "--"] : [];

    /// <param name="display">The X display for its window; null for none at all.</param>
    /// <param name="launcher">A command that starts the program, such as <see cref="AsAPlayer"/>.</param>
    public RealProgram(
        IEnumerable<string> args, string? display = null, IReadOnlyDictionary<string, string>? environment = null,
        string[]? launcher = null)
    {
        string[] command = [.. launcher ?? [], "dotnet", Path.Combine(AppContext.BaseDirectory, "quillmar.dll"), .. args];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["LC_ALL"] = "en_US.UTF-8",
                ["QUILLMAR_CLOUD_DIR"] = null,
            },
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        log = Task.Run(async () =>
        {
            while (await process.StandardError.ReadLineAsync() is { } line)
                lock (logSoFar) logSoFar.AppendLine(line);
            return LogSoFar;
        });
    }

    public int Id => process.Id;

    /// <summary>What it has logged until now, while it runs.</summary>
    public string LogSoFar
    {
        get
        {
            lock (logSoFar) return logSoFar.ToString();
        }
    }

    /// <summary>Runs it to its end without a display.</summary>
    public static Outcome Run(params string[] args)
    {
        using var program = new RealProgram(args);
        return program.WaitForExit();
    }

    /// <param name="signal">"TERM", "INT" or "KILL".</param>
    public void Send(string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{signal} {Id}"]);
        kill.WaitForExit();
    }

    public Outcome WaitForExit() => process.WaitForExit(Patience)
        ? new(process.ExitCode, output.Result, log.Result)
        : throw new TimeoutException("quillmar did not end.");

    /// <summary>Polls for something that another process brings about.</summary>
    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
            if (clock.Elapsed > Patience) throw new TimeoutException($"Gave up waiting for {what}.");
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }

    public sealed record Outcome(int ExitCode, string Output, string Log);
}
