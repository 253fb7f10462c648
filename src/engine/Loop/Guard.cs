namespace Quillmar.Engine;

/// <summary>
/// Keeps a failure inside the call that it is in. Steps and callbacks run inside the calls that cause them, so content can
/// also make them cause each other without end; that is cut off here, since a stack overflow cannot be caught.
/// </summary>
sealed class Guard
{
    const int DeepestNesting = 200;

    int depth;

    /// <summary>Holds until the outermost call returns, or a chain that branches would start over at every level.</summary>
    bool cutOff;

    /// <param name="context">What an error is logged for.</param>
    public static void Call<TState>(Entity? context, TState state, Action<TState> call)
    {
        var guard = Run.Current.Guard;
        if (!guard.Admits(context)) return;
        guard.depth++;
        var outer = Log.Subject;
        Log.Subject = context ?? outer;
        try
        {
            call(state);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, context);
        }
        finally
        {
            Log.Subject = outer;
            if (--guard.depth == 0) guard.cutOff = false;
        }
    }

    public static void Call(Action? action) => Call(action?.Target as Entity, action, static action => action?.Invoke());

    bool Admits(Entity? context)
    {
        if (depth == DeepestNesting && !cutOff)
        {
            cutOff = true;
            Log.Error($"Steps or calls set each other off without end, and were stopped {DeepestNesting} deep.", context);
        }
        return !cutOff;
    }
}
