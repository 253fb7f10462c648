using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>The bodies and contacts of one world, and the step that moves them. No game code runs inside a step.</summary>
sealed class Simulation(PhysicsWorld world)
{
    readonly List<RigidBody> bodies = [];
    readonly IslandSolver solver = new();
    readonly Motion still = new();

    /// <summary>Where joining seams keeps what it reads of the pushes of colliders that many contacts push.</summary>
    internal Collider.PushRoom PushRoom { get; } = new();

    /// <summary>
    /// This step's contacts between a dynamic and a fixed side, in the broad phase's order: only those can stop a body short.
    /// </summary>
    readonly List<Contact> stoppable = [];

    /// <summary>What joining one collider's seams keeps of its contacts, reused from collider to collider.</summary>
    Seams.Side[] seamRoom = new Seams.Side[16];

    /// <summary>Counts the passes over contacts, so that what a pass notes on colliders and bodies needs no clearing.</summary>
    int passes;

    /// <summary>
    /// How many places each stage of asking ahead spans (<see cref="FetchAheadOf"/>): far enough for what it asks for to
    /// arrive by the next stage's turn, near enough for it to still be at hand then.
    /// </summary>
    const int FetchAhead = 3;

    /// <summary>
    /// Fewer contacts than this, a few hundred bytes each, stay in a core's cache from one pass to the next, and asking for
    /// them ahead would only add work.
    /// </summary>
    internal const int FetchAheadFrom = 1024;

    /// <summary>Whether any body rides on another in this step.</summary>
    bool anyCarried;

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
        foreach (var contact in CollectionsMarshal.AsSpan(stoppable)) contact.StopShort(step);
        Move();
        ConcludeContacts();
    }

    /// <summary>Sets up the solver's constraints for the contacts that push, as a step does before solving them.</summary>
    public void PrepareConstraints(float step) => solver.Prepare(BroadPhase.Contacts, bodies.Count, step);

    void Accelerate(float step)
    {
        anyCarried = false;
        var gravity = world.Gravity;
        foreach (var body in CollectionsMarshal.AsSpan(bodies))
        {
            anyCarried |= body.IsCarried;
            body.BeginStep(gravity, step);
            var motion = body.Motion;
            foreach (var collider in CollectionsMarshal.AsSpan(body.Colliders))
                BroadPhase.CoverMove(collider, motion.Travel.Linear, motion.Swing);
        }
    }

    /// <summary>Finds where each pair touches, or will during the step, and joins abutting surfaces.</summary>
    public void AnticipateContacts(float step)
    {
        int pass = ++passes;
        bool anySeams = false;
        var contacts = BroadPhase.Contacts;
        stoppable.Clear();
        bool fetchAhead = contacts.Count >= FetchAheadFrom;
        for (int i = 0; i < contacts.Count;)
        {
            if (fetchAhead) FetchAheadOf(CollectionsMarshal.AsSpan(contacts), i);
            var contact = contacts[i];
            if (contact.IsObsolete)
            {
                BroadPhase.Remove(contact);
                continue;
            }
            i++;
            anySeams |= contact.Anticipate(world.Ignores(contact.A, contact.B), still, step, pass);

            // A removal puts the last contact in the place of the one removed, which is visited next, so they are visited
            // in the order in which the list ends up.
            if (contact.MayStopShort) stoppable.Add(contact);
        }
        if (!anySeams && !Seams.PlainOnly) return;

        // Joining one body's seams can straighten a contact of a body after it, which marks that body too if it changed a bit
        // of the contact: a body left unmarked still has its contacts as they were found, of which no two could join, and
        // joining them would do nothing.
        foreach (var body in CollectionsMarshal.AsSpan(bodies))
        {
            if (body.isKinematic || !(body.HasSeams(pass) || Seams.PlainOnly)) continue;
            foreach (var collider in CollectionsMarshal.AsSpan(body.Colliders))
            {
                int room = collider.Contacts.Count;
                if (seamRoom.Length < room) seamRoom = new Seams.Side[Math.Max(room, 2 * seamRoom.Length)];
                new Seams(collider, step, pass, seamRoom).Smooth();
            }
        }

        // What the room still refers to would otherwise outlive the colliders that have gone since.
        Array.Clear(seamRoom);
    }

    /// <summary>
    /// Asks for the contact two steps of <see cref="FetchAhead"/> on, and for the colliders of the one a step on, which was
    /// asked for a step ago and so can be read without waiting.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void FetchAheadOf(ReadOnlySpan<Contact> contacts, int i)
    {
        if (i + 2 * FetchAhead < contacts.Length) Contact.Prefetch(contacts[i + 2 * FetchAhead]);
        if (i + FetchAhead < contacts.Length) Contact.PrefetchSides(contacts[i + FetchAhead]);
    }

    /// <summary>Moves each body by its travel, and brings the boxes of the colliders that moved up to date.</summary>
    void Move()
    {
        var clock = Run.Current.Clock;
        if (anyCarried)
        {
            foreach (var body in CollectionsMarshal.AsSpan(bodies)) body.EndStep(clock);
            BroadPhase.Refresh();
            return;
        }

        // Where no body rides on another, a collider moves with its own body alone, and no other body's move changes its
        // pose, so bringing those that a body moved up to date right after that body gives the broad phase the same boxes,
        // in the same order, as one pass once all have moved.
        foreach (var body in CollectionsMarshal.AsSpan(bodies))
        {
            body.EndStep(clock);
            BroadPhase.Refresh();
        }
    }

    void ConcludeContacts()
    {
        var contacts = CollectionsMarshal.AsSpan(BroadPhase.Contacts);
        bool fetchAhead = contacts.Length >= FetchAheadFrom;
        for (int i = 0; i < contacts.Length; i++)
        {
            if (fetchAhead) FetchAheadOf(contacts, i);
            var contact = contacts[i];
            contact.Conclude();
            Events.Note(contact);
        }
    }
}
