using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Keeps every collider in a tree, in a box with room to move, and a contact for each pair whose boxes overlap. A collider
/// that stays in its box costs nothing here.
/// </summary>
sealed class BroadPhase
{
    const float Room = 0.1f;

    /// <summary>A box with more room than this, left from a fast move or a larger size, is tightened.</summary>
    const float TooMuchRoom = 1;

    readonly BoundsTree tree = new();
    readonly List<Collider> stale = [], seeking = [];
    readonly Stack<Contact> spareContacts = new();

    public List<Contact> Contacts { get; } = [];

    public void MarkStale(Collider collider) => stale.Add(collider);

    public void Refresh()
    {
        foreach (var collider in CollectionsMarshal.AsSpan(stale)) collider.Refresh(this);
        stale.Clear();
    }

    public void Search<T>(ref T search) where T : struct, ITreeSearch
    {
        Refresh();
        tree.Search(ref search);
    }

    /// <summary>Makes sure that the collider's box holds a region.</summary>
    public void Cover(Collider collider, in Bounds region)
    {
        if (!collider.Leaf.Bounds.Contains(region)) Place(collider, region);
    }

    /// <summary>Fits the collider's box to all that it can reach in this step.</summary>
    public void CoverMove(Collider collider, Vector3 move, float swing)
    {
        var region = collider.ShapeBounds.Swept(move).Grown(Tolerances.Lookahead + swing);
        if (!collider.Leaf.Bounds.Contains(region) || !region.Grown(TooMuchRoom).Contains(collider.Leaf.Bounds))
            Place(collider, region.Swept(move));
    }

    public void Place(Collider collider, in Bounds region)
    {
        tree.Remove(collider.Leaf);
        collider.Leaf.Bounds = region.Grown(Room);
        tree.Insert(collider.Leaf);
        if (!collider.SeeksPairs) seeking.Add(collider);
        collider.SeeksPairs = true;
    }

    /// <summary>Its contacts must have been removed.</summary>
    public void Remove(Collider collider) => tree.Remove(collider.Leaf);

    public void FindNewPairs()
    {
        foreach (var collider in seeking)
        {
            collider.SeeksPairs = false;
            var search = new PairSearch(this, collider);
            if (collider.IsPresent) tree.Search(ref search);
        }
        seeking.Clear();
    }

    public void Remove(Contact contact)
    {
        var last = Contacts[^1];
        Contacts[last.Index = contact.Index] = last;
        Contacts.RemoveAt(Contacts.Count - 1);
        contact.End();
        spareContacts.Push(contact);
    }

    void Pair(Collider a, Collider b)
    {
        if (a.Owner == b.Owner) return;
        var (fewer, other) = a.Contacts.Count <= b.Contacts.Count ? (a, b) : (b, a);
        foreach (var known in fewer.Contacts)
            if (known.A == other || known.B == other) return;

        var contact = spareContacts.TryPop(out var spare) ? spare : new Contact();
        if (a.Serial < b.Serial) contact.Begin(a, b);
        else contact.Begin(b, a);
        contact.Index = Contacts.Count;
        Contacts.Add(contact);
    }

    readonly struct PairSearch(BroadPhase broadPhase, Collider seeker) : ITreeSearch
    {
        readonly Bounds box = seeker.Leaf.Bounds;

        public bool Reaches(in Bounds bounds) => box.Overlaps(bounds);

        public void Visit(Collider collider) => broadPhase.Pair(seeker, collider);
    }
}
