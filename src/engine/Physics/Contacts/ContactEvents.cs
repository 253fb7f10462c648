namespace Quillmar.Engine;

/// <summary>
/// Tells objects of their contacts. A callback may do anything, so each contact is looked at again when its turn comes.
/// </summary>
sealed class ContactEvents
{
    readonly List<Contact> due = [];
    readonly Queue<Notice> exits = new();

    public void Note(Contact contact)
    {
        if (contact.Current != contact.Reported || (contact.Current != ContactKind.None && WantsStay(contact))) due.Add(contact);
    }

    /// <summary>Owes the two objects an exit, if they were told of an enter.</summary>
    public void Part(Contact contact)
    {
        if (contact.Reported != ContactKind.None) exits.Enqueue(new(contact, withPoints: false));
        contact.Reported = ContactKind.None;
    }

    /// <summary>Exits come first, so that whoever steps from one zone into the next ends up inside.</summary>
    public void Deliver()
    {
        foreach (var contact in due)
            if (contact.Current != contact.Reported) Part(contact);
        DeliverExits();
        foreach (var contact in due)
        {
            if (contact.Current == ContactKind.None) continue;
            bool entering = contact.Reported == ContactKind.None;
            contact.Reported = contact.Current;
            var notice = new Notice(contact, withPoints: true);
            if (entering) notice.SendEnter();
            else notice.SendStay();
        }
        due.Clear();
        DeliverExits();
    }

    /// <returns>Whether there were any.</returns>
    public bool DeliverExits()
    {
        bool any = exits.Count > 0;
        while (exits.TryDequeue(out var exit))
            if (exit.BothExist) exit.SendExit();
        return any;
    }

    static bool WantsStay(Contact contact) => contact.A.GameObject.HearsStays || contact.B.GameObject.HearsStays;

    /// <summary>One event for both objects. The second is told even if the first one's callback ends the contact.</summary>
    readonly struct Notice(Contact contact, bool withPoints)
    {
        readonly ContactKind kind = contact.Reported;
        readonly Collision first = contact.SeenFrom(contact.A, withPoints), second = contact.SeenFrom(contact.B, withPoints);

        public bool BothExist => first.Own.Exists() && second.Own.Exists();

        public void SendEnter() => Send<ITriggerListener, ICollisionListener>(
            (listener, other) => listener.OnTriggerEnter(other), (listener, collision) => listener.OnCollisionEnter(collision));

        public void SendStay() => Send<ITriggerStayListener, ICollisionStayListener>(
            (listener, other) => listener.OnTriggerStay(other), (listener, collision) => listener.OnCollisionStay(collision));

        public void SendExit() => Send<ITriggerListener, ICollisionListener>(
            (listener, other) => listener.OnTriggerExit(other), (listener, collision) => listener.OnCollisionExit(collision));

        void Send<TTrigger, TSolid>(Action<TTrigger, Collider> trigger, Action<TSolid, Collision> solid)
            where TTrigger : class where TSolid : class
        {
            foreach (ref readonly var side in (ReadOnlySpan<Collision>)[first, second])
            {
                if (kind == ContactKind.Trigger) Messages.Send(side.Own.GameObject, side.Other, trigger);
                else Messages.Send(side.Own.GameObject, side, solid);
            }
        }
    }
}
