namespace Quillmar.Engine;

/// <summary>A component that can be enabled and has steps. It costs nothing for a step that it does not override.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    bool created;
    bool present;
    List<Routine>? routines;

    protected Behaviour() => Class = BehaviourClass.Of(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SyncPresence();
            SyncRunning();
        }
    }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    internal BehaviourClass Class { get; }
    internal bool Begun { get; set; }

    /// <summary>The step lists that hold it. They drop a stopped behaviour lazily.</summary>
    internal Steps Listed { get; set; }

    /// <summary>Once, when its object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first physics or frame step.</summary>
    protected virtual void OnBegin() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/> of the frame.</summary>
    protected virtual void AfterFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that had its <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Once a frame on the editor platform.</summary>
    protected virtual void OnDrawGuides() { }

    /// <summary>
    /// Like <see cref="OnEnable"/>, but before any step of the objects that appear with it, so that an engine component
    /// can be found by their queries. It must not call out to game code.
    /// </summary>
    internal virtual void EnterWorld() { }

    /// <summary>Undoes <see cref="EnterWorld"/>, before any <see cref="OnDisable"/> of the objects that go with it.</summary>
    internal virtual void LeaveWorld() { }

    /// <summary>Its object, or one above it, has a new parent. Only called while it is in the world.</summary>
    internal virtual void AncestryChanged() { }

    /// <summary>
    /// Runs the iterator up to its first wait. It goes on while the component is disabled, and ends when the object is
    /// deactivated or destroyed. On an inactive object it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (Destroyed || !GameObject.IsActive)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Stops its routines, but not its delayed calls. A routine that calls this finishes its running stretch.</summary>
    public void StopAllRoutines()
    {
        for (int i = (routines?.Count ?? 0) - 1; i >= 0; i--)
            if (i < routines!.Count) routines[i].Stop();
    }

    /// <summary>
    /// Calls once after some seconds of game time, in a later frame, even if the object is inactive by then.
    /// Destroying the component, or stopping the result, cancels it.
    /// </summary>
    public Routine CallAfter(float seconds, Action call) => Routine.Delayed(this, seconds, call);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    bool ShouldRun => enabled && !Destroyed && !Leaving && GameObject.IsActive;

    /// <summary>Being destroyed right now, so it cannot be enabled again.</summary>
    internal bool Leaving { get; set; }

    internal bool IsPresent => present;

    internal void SyncPresence()
    {
        if (GameObject is null || present == ShouldRun) return;
        present = !present;
        // Not through the guard, which may skip a call: the engine's lists must stay true.
        try
        {
            if (present) EnterWorld();
            else LeaveWorld();
        }
        catch (Exception failure)
        {
            Log.Failure(failure, this);
        }
    }

    internal void CreateOnce()
    {
        if (created || Leaving || !GameObject.IsActive) return;
        created = true;
        Perform(Steps.Create);
    }

    internal void SyncRunning()
    {
        if (!created || IsRunning == ShouldRun) return;
        IsRunning = !IsRunning;
        if (IsRunning) Run.Current.Steps.Started(this);
        else Run.Current.Steps.Stopped(this);
        Perform(IsRunning ? Steps.Enable : Steps.Disable);
    }

    internal void AnnounceDestruction()
    {
        if (!created) return;
        // It may have been doomed both by itself and with its object.
        created = false;
        Perform(Steps.Destroy);
        StopAllRoutines();
    }

    /// <summary>Runs one step; an exception ends only that step.</summary>
    internal void Perform(Steps step) => Guard.Call(this, (Self: this, step), static due => due.Self.Dispatch(due.step));

    internal void Dispatch(Steps step)
    {
        if (step == Steps.Frame) OnFrame();
        else if (step == Steps.Physics) OnPhysicsStep();
        else if (step == Steps.AfterFrame) AfterFrame();
        else DispatchRare(step);
    }

    void DispatchRare(Steps step)
    {
        switch (step)
        {
            case Steps.Create: OnCreate(); break;
            case Steps.Enable: OnEnable(); break;
            case Steps.Begin: OnBegin(); break;
            case Steps.Guides: OnDrawGuides(); break;
            case Steps.Disable: OnDisable(); break;
            case Steps.Destroy: OnDestroy(); break;
        }
    }
}
