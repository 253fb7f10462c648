namespace QLMSpace;

/// <summary>
/// Makes its object breakable: a barrel, a cracked wall. Its health can drive an animation and switch or drop other objects.
/// At 0 it fires the score increaser beside it, if that one counts an object's death.
/// </summary>
public class QLM_ObjectHealth : Behaviour
{
    /// <summary>A rule, tried at the start and after every hit. It fires again for as long as its condition holds.</summary>
    public class ObjectsToManage
    {
        public enum Action { Enable, Disable, Destroy, Instantiate }

        public enum Condition { LessThan, GreaterThan, EqualTo }

        public Action action = Action.Disable;

        /// <summary>How the health must compare with <see cref="valueCondition"/>.</summary>
        public Condition condition = Condition.EqualTo;

        public float valueCondition = 1;

        /// <summary>Seconds until <c>Destroy</c> takes effect.</summary>
        public float delayToDestroy;

        /// <summary>The object to switch or destroy, or the template to copy.</summary>
        public GameObject? obj;

        /// <summary>A copy takes its position and rotation; those of the breakable object, when left empty.</summary>
        public Transform? posToInstantiate;

        /// <summary>The chance, in percent, that it fires when its condition holds.</summary>
        public double probability = Chance.Certain;
    }

    public float health = 5;
    public bool destroyWhenItDies = true;

    /// <summary>In seconds.</summary>
    public float delayToDestroy;

    /// <summary>Applies the rules of <see cref="objectsToManage"/>.</summary>
    public bool manageObjectsDependingOnHealth;

    public List<ObjectsToManage> objectsToManage = [];

    /// <summary>Writes the health into the float parameter <see cref="parameterName"/> of its own animator.</summary>
    public bool sendHealthToAnimator;

    public string? parameterName;

    QLM_ScoreIncreaser? scoreIncreaser;
    Animator? currentAnimator;

    public void ReduceHealth(float healthToReduce)
    {
        health -= healthToReduce;
        Refresh();
    }

    public double GetRandomNumber(double minimum, double maximum) => Chance.Between(minimum, maximum);

    protected override void OnCreate()
    {
        if (health == 0) FieldCheck.Worded(this, nameof(health), $"Warning: {Name} started with 0 health.");
        // Below 0 it would die at its first refresh all the same; the designer hears why.
        health = FieldCheck.Size(this, nameof(health), health, 0, float.PositiveInfinity);
        var own = GetComponent<QLM_ScoreIncreaser>();
        if (own?.actionToIncreaseScore == QLM_ScoreIncreaser.ActionToIncreaseScore.WhenObjectDies) scoreIncreaser = own;
        if (sendHealthToAnimator) currentAnimator = GetComponent<Animator>();
        objectsToManage.FillGaps();
        Refresh();
    }

    void Refresh()
    {
        health = MathF.Max(health, 0);
        if (sendHealthToAnimator && currentAnimator.Exists()) currentAnimator.SetFloat(parameterName, health);
        if (manageObjectsDependingOnHealth)
            foreach (var rule in objectsToManage) Try(rule);
        if (health > 0) return;
        if (scoreIncreaser.Exists()) scoreIncreaser.IncreaseScore();
        if (destroyWhenItDies) GameObject.Destroy(delayToDestroy);
    }

    void Try(ObjectsToManage rule)
    {
        if (!rule.obj.Exists())
            Log.Error($"You have a NULL object at the {nameof(QLM_ObjectHealth)} component, in the Objects to manage.", GameObject);
        else if (NumericConditions.Holds(rule.condition, health, rule.valueCondition)
            && Chance.Happens(rule.probability)) Fire(rule, rule.obj);
    }

    void Fire(ObjectsToManage rule, GameObject target)
    {
        var place = rule.posToInstantiate.Exists() ? rule.posToInstantiate : Transform;
        if (rule.action == ObjectsToManage.Action.Instantiate) target.Copy(place.Position, place.Rotation);
        else if (rule.action == ObjectsToManage.Action.Destroy) target.Destroy(rule.delayToDestroy);
        else target.SetActive(rule.action == ObjectsToManage.Action.Enable);
    }
}
