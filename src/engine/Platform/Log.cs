using System.Reflection;

namespace Quillmar.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Messages for the designer. The context is the object, component or asset that a message is about.</summary>
public static class Log
{
    public static void Info(string text, Entity? context = null) => Run.Current.Logbook.Write(LogLevel.Info, text, context);

    public static void Warning(string text, Entity? context = null) => Run.Current.Logbook.Write(LogLevel.Warning, text, context);

    public static void Error(string text, Entity? context = null) => Run.Current.Logbook.Write(LogLevel.Error, text, context);

    /// <summary>Reports an exception that ended a step, a callback or a routine, with the method that it came from.</summary>
    public static void Failure(Exception failure, Entity? context)
    {
        if (failure is TargetInvocationException { InnerException: { } inner }) failure = inner;
        string? origin = failure.StackTrace?.Split('\n', StringSplitOptions.TrimEntries)
            .FirstOrDefault(line => !line.StartsWith("at System.", StringComparison.Ordinal));
        Error($"{failure.GetType().Name}: {failure.Message} ({origin})", context);
    }
}
