namespace QLMSpace;

/// <summary>Hurts enemies. Put it on a blade, a projectile, an explosion or anything else that they should not touch.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_EnemyHealthReducer : Behaviour
{
    public enum ReduceHealthTo { EnemyThatCollides = 0, SpecificEnemy = 1 }

    public enum HowToReduce { OnEnter = 0, OnExit = 1, WhileInsideTheCollider = 2, OnClickOrTouch = 3 }

    public ReduceHealthTo reduceHealthTo;

    /// <summary>Also the enemy that a click hurts.</summary>
    public QLM_Enemy? specificEnemy;

    public HowToReduce howToReduce;

    /// <summary>One hit kills.</summary>
    public bool reduceAllHealth;

    /// <summary>For each hit; or for each second, while inside the collider.</summary>
    public float healthToReduce = 1;

    public List<SpecialTag> requiredTags = [new(Tags.Enemy, false)];

    GameObject? lastVisitor;
    List<GameObject> contacts = [];

    bool HurtsSpecificEnemy => reduceHealthTo == ReduceHealthTo.SpecificEnemy || howToReduce == HowToReduce.OnClickOrTouch;

    /// <summary>Hits the specific enemy, or else the one that last came or left.</summary>
    public void CollisionActivation()
    {
        if (HealthOf(HurtsSpecificEnemy ? specificEnemy : lastVisitor?.GetComponent<QLM_Enemy>()) is not { } health) return;
        health.CurrentHealth = reduceAllHealth ? 0 : health.CurrentHealth - healthToReduce;
        if (healthToReduce > 0) health.Flinch();
    }

    protected override void OnBegin()
    {
        if (howToReduce != HowToReduce.WhileInsideTheCollider)
        {
            this.When(howToReduce, requiredTags, Hit);
        }
        else if (HurtsSpecificEnemy)
        {
            contacts = this.TrackContacts(requiredTags);
            ActionReceiverInitializer.Init_Update(GameObject, DrainSpecificEnemy);
        }
        else
        {
            this.EachFrameInside(requiredTags, visitor => Drain(visitor.GetComponent<QLM_EnemyHealthManager>()));
        }
    }

    static QLM_EnemyHealthManager? HealthOf(QLM_Enemy? enemy) => enemy.Exists() ? enemy.GetComponent<QLM_EnemyHealthManager>() : null;

    void Hit(GameObject? visitor)
    {
        lastVisitor = visitor;
        CollisionActivation();
    }

    void DrainSpecificEnemy()
    {
        if (contacts.Count > 0) Drain(HealthOf(specificEnemy));
    }

    void Drain(QLM_EnemyHealthManager? health) => health?.ReduceHealth(healthToReduce * Time.Delta);
}
