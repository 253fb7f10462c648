/*
 * Keeps every registered component in a doubly linked list for its exact class, in order of
 * registration. A search by type gathers the lists whose class is assignable to the queried type
 * and merges their results by serial number. The lists matching a query are remembered after its
 * first use, and a class that appears later is added to the remembered queries it fits.
 */
namespace Quillmar.Engine;

/// <summary>The objects of a run, with their components indexed by class so that a search by type ignores the scene's size.</summary>
sealed class World
{
    readonly Dictionary<Type, Chain> chains = [];
    readonly Dictionary<Type, List<Chain>> chainsByQuery = [];
    long lastSerial;

    /// <summary>The top-level objects, kept ones included, in hierarchy order.</summary>
    public List<Transform> Roots { get; } = [];

    /// <summary>Changes whenever something is added, removed, reordered, reparented or (de)activated.</summary>
    public int HierarchyVersion { get; set; }

    public void Register(Component component)
    {
        HierarchyVersion++;
        // Serials only grow and additions go to the tail, so each chain stays sorted by age
        // without any sorting.
        component.Serial = ++lastSerial;
        var chain = ChainOf(component.GetType());
        component.PreviousOfClass = chain.Last;
        if (chain.Last is null) chain.First = component;
        else chain.Last.NextOfClass = component;
        chain.Last = component;
    }

    public void Unregister(Component component)
    {
        HierarchyVersion++;
        // The component must be registered. Null links mean the end of a chain, so removing it
        // twice would empty the chain of its class.
        var chain = chains[component.GetType()];
        var (previous, next) = (component.PreviousOfClass, component.NextOfClass);
        if (previous is null) chain.First = next;
        else previous.NextOfClass = next;
        if (next is null) chain.Last = previous;
        else next.PreviousOfClass = previous;
        // Registering again sets only the previous link, so a stale next link would lead walks
        // back into old neighbours.
        component.PreviousOfClass = component.NextOfClass = null;
    }

    public Component? Oldest(Type query, Search search)
    {
        Component? oldest = null;
        foreach (var chain in Matching(query))
        {
            var at = chain.First;
            while (at is not null && !Admits(search, at.GameObject)) at = at.NextOfClass;
            // The first admitted component of a chain is its oldest, so one candidate from each
            // chain is enough.
            if (at is not null && (oldest is null || at.Serial < oldest.Serial)) oldest = at;
        }
        return oldest;
    }

    public List<Component> All(Type query, Search search)
    {
        var found = new List<Component>();
        foreach (var chain in Matching(query))
            for (var at = chain.First; at is not null; at = at.NextOfClass)
                if (Admits(search, at.GameObject)) found.Add(at);
        // Chains are sorted only within themselves: serials 2, 5 from one and 3 from another
        // become 2, 3, 5.
        found.Sort((a, b) => a.Serial.CompareTo(b.Serial));
        return found;
    }

    public static bool Admits(Search search, GameObject candidate) =>
        (candidate.IsActive || (search & Search.IncludeInactive) != 0)
        && ((search & Search.ActiveSceneOnly) == 0 || !candidate.IsKept);

    Chain ChainOf(Type type)
    {
        if (chains.TryGetValue(type, out var chain)) return chain;
        chains[type] = chain = new();
        // Without this, a query remembered before the class first appeared would keep missing its
        // components.
        foreach (var (query, matching) in chainsByQuery)
            if (type.IsAssignableTo(query)) matching.Add(chain);
        return chain;
    }

    List<Chain> Matching(Type query) => chainsByQuery.GetValueOrDefault(query) ?? Index(query);

    List<Chain> Index(Type query) =>
        chainsByQuery[query] = [.. chains.Where(entry => entry.Key.IsAssignableTo(query)).Select(entry => entry.Value)];

    /// <summary>The components of exactly one class, oldest first.</summary>
    sealed class Chain
    {
        public Component? First, Last;
    }
}
