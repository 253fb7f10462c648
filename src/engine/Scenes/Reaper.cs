/*
 * Takes entities out of the world in batches, so that code still running never loses an object
 * halfway through. Doom only flags and queues a victim; Reap then disables the batch, raises the
 * event, announces the destruction and lastly marks everything destroyed and unlinks it. The
 * Leaving flag carries state between these stages, telling objects already being handled from
 * those that turn up late. SceneSwitcher also calls Reap, to empty a scene before the next one
 * enters.
 */
namespace Quillmar.Engine;

/// <summary>Collects what is doomed during a frame and destroys it at the frame's end.</summary>
sealed class Reaper(Run run)
{
    /// <summary>Destruction may doom more; a chain longer than this goes on in the next frame.</summary>
    public const int MaxRounds = 16;

    readonly List<Entity> doomed = [];

    /// <summary>Raised when the doomed have been disabled and can still be read, just before they are destroyed.</summary>
    public event Action? Disabled;

    public void Doom(Entity victim, float delay)
    {
        if (victim.Destroyed) return;
        if (victim is Transform or GameObject { IsDormant: true } or Component { GameObject.IsDormant: true })
            Log.Error("A template or a transform cannot be destroyed.", victim);
        else if (delay > 0) DoomLater(victim, delay);
        else if (victim is GameObject { Doomed: false } gameObject)
        {
            gameObject.Doomed = true;
            doomed.Add(victim);
        }
        else if (victim is Component { Doomed: false } component)
        {
            component.Doomed = true;
            doomed.Add(victim);
        }
    }

    public void Reap()
    {
        for (int round = 0; round < MaxRounds && doomed.Count > 0; round++)
        {
            using var batch = Scratch<Entity>.Rent();
            batch.Items.AddRange(doomed);
            // Emptied before any step runs, so what those steps doom queues up for the next round
            // and leaves this batch unchanged.
            doomed.Clear();
            // A victim queued on its own may already have gone with its parent's tree in an
            // earlier round.
            batch.Items.RemoveAll(victim => victim.Destroyed);
            Disable(batch.Items);
            Disabled?.Invoke();
            Destroy(batch.Items);
        }
    }

    /// <summary>
    /// The victim stays unflagged while it waits, so an immediate Doom still works; the later call
    /// then finds it destroyed and returns.
    /// </summary>
    void DoomLater(Entity victim, float delay) => Routine.Delayed(victim, delay, () => Doom(victim, 0));

    static void Disable(List<Entity> victims)
    {
        using var affected = Scratch<Behaviour>.Rent();
        foreach (var victim in victims)
        {
            if (victim is GameObject gameObject)
            {
                gameObject.Leaving = true;
                Activation.Propagate(gameObject, affected.Items);
            }
            else if (victim is Behaviour behaviour)
            {
                behaviour.Leaving = true;
                affected.Items.Add(behaviour);
            }
        }
        // Runs after the loop, so every victim is already marked as leaving when the first step
        // runs.
        Activation.RunSteps(affected.Items);
    }

    void Destroy(List<Entity> victims)
    {
        // The trees are read only now: a disable step may have moved a child to safety.
        using var objects = Scratch<GameObject>.Rent();
        using var behaviours = Scratch<Behaviour>.Rent();
        foreach (var victim in victims)
        {
            if (victim is GameObject gameObject) gameObject.Collect(objects.Items, includeInactive: true);
            else if (victim is Behaviour behaviour) behaviours.Items.Add(behaviour);
        }
        foreach (var gameObject in objects.Items)
        {
            // Disable marked only the victims themselves; descendants need the flag too, or
            // DestroyLateArrivals would take them for newcomers.
            gameObject.Leaving = true;
            foreach (var component in gameObject.ComponentList)
                if (component is Behaviour behaviour) behaviours.Items.Add(behaviour);
        }

        behaviours.Items.Sort(BehaviourClass.InRunOrder);
        foreach (var behaviour in behaviours.Items) behaviour.AnnounceDestruction();
        DestroyLateArrivals(objects.Items);

        foreach (var victim in victims)
            if (victim is Component component && Forget(component)) component.GameObject.ComponentList.Remove(component);
        for (int i = objects.Items.Count - 1; i >= 0; i--) Forget(objects.Items[i]);
    }

    /// <summary>Whatever a destroy step put under a departing object at the last moment goes with it.</summary>
    void DestroyLateArrivals(List<GameObject> departing)
    {
        using var late = Scratch<Entity>.Rent();
        foreach (var gameObject in departing)
            foreach (var child in gameObject.Transform.ChildList)
                if (!child.GameObject.Leaving) late.Items.Add(child.GameObject);
        if (late.Items.Count == 0) return;
        Destroy(late.Items);
        // Looks again, since destroying the newcomers may have brought more; it ends once every
        // child found is leaving.
        DestroyLateArrivals(departing);
    }

    void Forget(GameObject gameObject)
    {
        if (gameObject.Destroyed) return;
        gameObject.Destroyed = gameObject.Transform.Destroyed = true;
        foreach (var component in gameObject.ComponentList) Forget(component);
        while (gameObject.Transform.ChildList is [.., var child]) Forget(child.GameObject);
        // This shortens the child list that the parent's loop above reads; without it that loop
        // would meet the same destroyed child forever.
        gameObject.Transform.Detach();
    }

    /// <summary>
    /// False for a component already destroyed, so that it is neither unregistered nor removed from
    /// its object twice.
    /// </summary>
    bool Forget(Component component)
    {
        if (component.Destroyed) return false;
        component.Destroyed = true;
        run.World.Unregister(component);
        return true;
    }
}
