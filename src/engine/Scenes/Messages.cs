namespace Quillmar.Engine;

/// <summary>Delivers an event to the components that implement its interface. An exception ends only that one call.</summary>
static class Messages
{
    /// <summary>Calls each receiver on the object that is not destroyed, enabled or not.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool Send<TReceiver, TEvent>(GameObject target, TEvent message, Action<TReceiver, TEvent> call)
        where TReceiver : class
    {
        using var receivers = Scratch<Component>.Rent();
        foreach (var component in target.ComponentList)
            if (component is TReceiver) receivers.Items.Add(component);
        foreach (var receiver in receivers.Items) Deliver(receiver, message, call);
        return receivers.Items.Count > 0;
    }

    /// <summary>Calls each receiver on an active object, oldest first.</summary>
    public static void Broadcast<TReceiver, TEvent>(TEvent message, Action<TReceiver, TEvent> call) where TReceiver : class
    {
        foreach (var receiver in Scene.FindAll(typeof(TReceiver))) Deliver(receiver, message, call);
    }

    static void Deliver<TReceiver, TEvent>(Component receiver, TEvent message, Action<TReceiver, TEvent> call) where TReceiver : class
    {
        if (receiver.Destroyed) return;
        var outer = Log.Subject;
        Log.Subject = receiver;
        try
        {
            call((TReceiver)(object)receiver, message);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, receiver);
        }
        finally
        {
            Log.Subject = outer;
        }
    }
}
