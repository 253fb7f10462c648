namespace QLMSpace;

/// <summary>
/// Keeps ready-made copies of an object, so that a shot need not create one. Taking a copy switches it on, and whoever
/// switches it off gives it back. A pool's copies go with the scene in which it was made.
/// </summary>
public static class ObjectPooler
{
    public enum HowToSolveTheLackOfObjectsInThePool
    {
        ReuseTheOldestActiveProjectileInThePool,
        InstantiateNewProjectilesIfNecessary,
        WaitUntilAProjectileIsAvailableInThePool,
    }

    static Dictionary<int, Pool> pools = [];

    /// <returns>The new pool's id.</returns>
    public static int CreatePool(GameObject obj, int initialQuantity, HowToSolveTheLackOfObjectsInThePool whenNoneIsFree)
    {
        ForgetPoolsOfPastScenes();
        int id;
        do id = Rng.Range(int.MinValue, int.MaxValue);
        while (pools.ContainsKey(id));

        var pool = pools[id] = new Pool(new GameObject($"Pool {id}").Transform, obj, whenNoneIsFree);
        for (int i = 0; i < initialQuantity; i++) pool.AddCopy(active: false);
        return id;
    }

    /// <summary>Switches a copy on for the caller to place. Null when the pool has none to give, or there is no such pool.</summary>
    public static GameObject? CreateObjectFromPool(int poolID) => pools.GetValueOrDefault(poolID)?.Take();

    public static bool IsAvailableObjectInPool(int poolID) => pools.GetValueOrDefault(poolID)?.FirstFree() >= 0;

    /// <summary>The pool gives nothing from now on; its copies are destroyed after the delay.</summary>
    public static void DestroyPool(int poolID, float delay)
    {
        if (pools.Remove(poolID, out var pool) && pool.Parent.Exists()) pool.Parent.GameObject.Destroy(delay);
    }

    static void ForgetPoolsOfPastScenes()
    {
        foreach (var (id, pool) in pools)
            if (!pool.Parent.Exists()) pools.Remove(id);
    }

    sealed class Pool(Transform parent, GameObject original, HowToSolveTheLackOfObjectsInThePool whenNoneIsFree)
    {
        readonly List<(GameObject Copy, long TakenAt)> slots = [];
        long takings;

        public Transform Parent => parent;

        public GameObject AddCopy(bool active)
        {
            var copy = original.Copy();
            copy.SetActive(active);
            copy.Transform.SetParent(parent);
            slots.Add((copy, 0));
            return copy;
        }

        public int FirstFree() => slots.FindIndex(static slot => IsUsable(slot.Copy) && !slot.Copy.IsActive);

        public GameObject? Take()
        {
            int free = FirstFree();
            if (free >= 0) return Restart(Stamp(free));
            return whenNoneIsFree switch
            {
                HowToSolveTheLackOfObjectsInThePool.ReuseTheOldestActiveProjectileInThePool when slots.Count > 0 => ReuseOldest(),
                HowToSolveTheLackOfObjectsInThePool.InstantiateNewProjectilesIfNecessary when parent.Exists() => AddCopy(active: true),
                _ => null,
            };
        }

        GameObject? ReuseOldest()
        {
            long earliest = long.MaxValue;
            foreach (var slot in slots) earliest = Math.Min(earliest, slot.TakenAt);
            for (int i = 0; i < slots.Count; i++)
                if (slots[i].TakenAt == earliest && IsUsable(slots[i].Copy)) return Restart(Stamp(i));

            if (IsUsable(slots[0].Copy)) return Restart(slots[0].Copy);
            Log.Warning("Oops, it looks like an object of a Pool (maybe a projectile) has been destroyed rather than disabled.");
            return null;
        }

        GameObject Stamp(int index)
        {
            slots[index] = (slots[index].Copy, ++takings);
            return slots[index].Copy;
        }

        static GameObject Restart(GameObject copy)
        {
            copy.SetActive(false);
            copy.SetActive(true);
            return copy;
        }

        static bool IsUsable(GameObject copy) => copy.Exists() && !copy.IsDoomed;
    }
}
