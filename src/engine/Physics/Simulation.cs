using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>The bodies and contacts of one world, and the step that moves them. No game code runs inside a step.</summary>
sealed class Simulation(PhysicsWorld world)
{
    readonly List<RigidBody> bodies = [];
    readonly IslandSolver solver = new();
    readonly Motion still = new();

    public BroadPhase BroadPhase { get; } = new();
    public ContactEvents Events { get; } = new();

    public void Add(RigidBody body)
    {
        body.Motion.Index = bodies.Count;
        bodies.Add(body);
    }

    public void Remove(RigidBody body)
    {
        var last = bodies[^1];
        bodies[last.Motion.Index = body.Motion.Index] = last;
        bodies.RemoveAt(bodies.Count - 1);
    }

    public void Remove(Collider collider)
    {
        while (collider.Contacts is [.., var contact])
        {
            if (!Run.Current.Scenes.IsUnloading) Events.Part(contact);
            BroadPhase.Remove(contact);
        }
        BroadPhase.Remove(collider);
    }

    public void Step(float step)
    {
        BroadPhase.Refresh();
        Accelerate(step);
        BroadPhase.FindNewPairs();
        AnticipateContacts(step);
        solver.Solve(BroadPhase.Contacts, bodies.Count, step);
        foreach (var contact in BroadPhase.Contacts) contact.StopShort(step);
        foreach (var body in bodies) body.EndStep();
        BroadPhase.Refresh();
        ConcludeContacts();
    }

    /// <summary>Sets up the solver's constraints for the contacts that push, as a step does before solving them.</summary>
    public void PrepareConstraints(float step) => solver.Prepare(BroadPhase.Contacts, bodies.Count, step);

    void Accelerate(float step)
    {
        foreach (var body in bodies)
        {
            body.BeginStep(world.Gravity, step);
            foreach (var collider in body.Colliders) BroadPhase.CoverMove(collider, body.Motion.Travel.Linear, body.Motion.Swing);
        }
    }

    /// <summary>Finds where each pair touches, or will during the step, and joins abutting surfaces.</summary>
    public void AnticipateContacts(float step)
    {
        var contacts = BroadPhase.Contacts;
        for (int i = 0; i < contacts.Count;)
        {
            var contact = contacts[i];
            if (contact.IsObsolete) BroadPhase.Remove(contact);
            else contacts[i++].Anticipate(world.Ignores(contact.A, contact.B), still, step);
        }
        foreach (var body in CollectionsMarshal.AsSpan(bodies))
        {
            if (body.isKinematic) continue;
            foreach (var collider in CollectionsMarshal.AsSpan(body.Colliders)) new Seams(collider, step).Smooth();
        }
    }

    void ConcludeContacts()
    {
        foreach (var contact in BroadPhase.Contacts)
        {
            contact.Conclude();
            Events.Note(contact);
        }
    }
}
