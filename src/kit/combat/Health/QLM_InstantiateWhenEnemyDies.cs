/*
 * Subscribes DropAll to the death event of the health manager on the same object, for as long as
 * this component is enabled. At the death, DropAll rolls once for each entry and Drop copies the
 * winners, so one death can leave several objects or none.
 */
namespace QLMSpace;

/// <summary>Drops objects, each by its own chance, when the enemy on its object dies.</summary>
[Needs("an EnemyHealthManager on its object")]
public class QLM_InstantiateWhenEnemyDies : Behaviour
{
    public List<ObjectsToInstantiate> objectsToInstantiate = [new()];

    QLM_EnemyHealthManager? enemyHealthManager;

    public double GetRandomNumber(double minimum, double maximum) => Chance.Between(minimum, maximum);

    /// <summary>
    /// OnEnable subscribes through this field, so it must be set first. Without a manager both
    /// subscriptions are skipped and nothing drops.
    /// </summary>
    protected override void OnCreate()
    {
        enemyHealthManager = GetComponent<QLM_EnemyHealthManager>();
        if (enemyHealthManager is null)
            Log.Error($"The GameObject {Name} needs an EnemyHealthManager component for its {GetType().Name}.", this);
    }

    protected override void OnEnable() => enemyHealthManager?.OnEnemyDies += DropAll;

    protected override void OnDisable() => enemyHealthManager?.OnEnemyDies -= DropAll;

    /// <summary>
    /// Runs inside the manager's Die, before the enemy's destruction is requested, so an entry's
    /// position may be a child of the enemy.
    /// </summary>
    void DropAll()
    {
        foreach (var entry in objectsToInstantiate)
            if (Chance.Happens(entry.probability)) Drop(entry);
    }

    void Drop(ObjectsToInstantiate entry)
    {
        // The offset is added unrotated: a position at x 4 with an offset of 1 drops at x 5. The
        // copy keeps its source's rotation, and an incomplete entry only logs a warning.
        if (entry.objectToInstantiate.Exists() && entry.transformPos.Exists())
            entry.objectToInstantiate.Copy(
                entry.transformPos.Position + entry.offsetPos, entry.objectToInstantiate.Transform.Rotation);
        else
            Log.Warning("The \"Object to instantiate\" or its corresponding position is null in the "
                + $"\"{nameof(QLM_InstantiateWhenEnemyDies)}\" component. (GameObject: {Name})", this);
    }

    /// <summary>One possible drop.</summary>
    public class ObjectsToInstantiate
    {
        public GameObject? objectToInstantiate;

        /// <summary>In percent.</summary>
        public double probability = Chance.Certain;

        /// <summary>Where it is dropped.</summary>
        public Transform? transformPos;

        public Vector3 offsetPos;
    }
}
