using System.Reflection;

namespace Quillmar.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Messages for the designer. The context is the object, component or asset that a message is about.</summary>
public static class Log
{
    static Entity? subject;

    /// <remarks>Without a context, a message is about <see cref="Subject"/>, the object whose step runs now.</remarks>
    public static void Info(string text, Entity? context = null) => Run.Current.Logbook.Write(LogLevel.Info, text, About(context));

    /// <inheritdoc cref="Info"/>
    public static void Warning(string text, Entity? context = null) =>
        Run.Current.Logbook.Write(LogLevel.Warning, text, About(context));

    /// <inheritdoc cref="Info"/>
    public static void Error(string text, Entity? context = null) => Run.Current.Logbook.Write(LogLevel.Error, text, About(context));

    /// <summary>
    /// A warning given only the first time in the run for its key, such as a component and one of its fields: for a mistake
    /// in the content that every frame, every copy or every visitor would meet again.
    /// </summary>
    public static void WarningOnce(object key, string text, Entity? context = null) =>
        Run.Current.Logbook.WriteOnce(key, LogLevel.Warning, text, About(context));

    /// <summary>A piece of information given only the first time in the run for its key.</summary>
    public static void InfoOnce(object key, string text, Entity? context = null) =>
        Run.Current.Logbook.WriteOnce(key, LogLevel.Info, text, About(context));

    /// <summary>An error given only the first time in the run for its key.</summary>
    public static void ErrorOnce(object key, string text, Entity? context = null) =>
        Run.Current.Logbook.WriteOnce(key, LogLevel.Error, text, About(context));

    /// <summary>
    /// The object whose step, callback or routine runs now: what a message is about when the value that it concerns does
    /// not know its owner, such as an id in a record of a list.
    /// </summary>
    public static Entity? Subject { get => Designed(subject); internal set => subject = value; }

    /// <summary>
    /// What a designer wrote that <paramref name="entity"/> is or works for: the entity itself, or for plumbing the
    /// component that it serves.
    /// </summary>
    public static Entity? Designed(Entity? entity)
    {
        for (int depth = 0; entity is Component { WorksFor: { } served } && depth < 8; depth++) entity = served;
        return entity;
    }

    static Entity? About(Entity? context) => context is null ? Subject : Designed(context);

    /// <summary>Reports an exception that ended a step, a callback or a routine, with the method that it came from.</summary>
    public static void Failure(Exception failure, Entity? context)
    {
        if (failure is TargetInvocationException { InnerException: { } inner }) failure = inner;
        if (failure is DesignerFault fault)
        {
            ErrorOnce(fault.Message, fault.Message, context);
            return;
        }
        string? origin = failure.StackTrace?.Split('\n', StringSplitOptions.TrimEntries)
            .FirstOrDefault(line => !line.StartsWith("at System.", StringComparison.Ordinal));
        Error($"{failure.GetType().Name}: {failure.Message} ({origin})", context);
    }
}
