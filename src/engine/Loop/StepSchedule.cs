namespace Quillmar.Engine;

/// <summary>Decides who runs in which step. A behaviour joins the repeating steps only once it has begun.</summary>
sealed class StepSchedule
{
    /// <summary>A begin step may create more; a chain longer than this goes on later, so that it cannot hang a frame.</summary>
    const int MaxBeginRounds = 64;

    readonly List<Behaviour> waitingToBegin = [];

    public StepList Physics { get; } = new(Steps.Physics);
    public StepList Frame { get; } = new(Steps.Frame);
    public StepList AfterFrame { get; } = new(Steps.AfterFrame);
    public StepList Guides { get; } = new(Steps.Guides);

    public void Started(Behaviour behaviour)
    {
        if (behaviour.Begun) Join(behaviour);
        else if (behaviour.Class.Steps != Steps.None) waitingToBegin.Add(behaviour);
    }

    public void Stopped(Behaviour behaviour)
    {
        Physics.NoteStopped(behaviour);
        Frame.NoteStopped(behaviour);
        AfterFrame.NoteStopped(behaviour);
        Guides.NoteStopped(behaviour);
    }

    public void BeginPending()
    {
        // One that is only doomed by its parent may yet be moved to safety, so it keeps waiting.
        using var doomed = Scratch<Behaviour>.Rent();
        for (int round = 0; round < MaxBeginRounds && waitingToBegin.Count > 0; round++)
        {
            using var batch = Scratch<Behaviour>.Rent();
            batch.Items.AddRange(waitingToBegin);
            waitingToBegin.Clear();
            batch.Items.Sort(BehaviourClass.InRunOrder);
            foreach (var behaviour in batch.Items)
            {
                if (behaviour.Begun || !behaviour.IsRunning) continue;
                if (behaviour.IsDoomed) doomed.Items.Add(behaviour);
                else Begin(behaviour);
            }
        }
        waitingToBegin.AddRange(doomed.Items);
    }

    void Begin(Behaviour behaviour)
    {
        behaviour.Begun = true;
        behaviour.Perform(Steps.Begin);
        if (behaviour.IsRunning) Join(behaviour);
    }

    void Join(Behaviour behaviour)
    {
        Physics.Join(behaviour);
        Frame.Join(behaviour);
        AfterFrame.Join(behaviour);
        if (Application.IsEditor) Guides.Join(behaviour);
    }
}
