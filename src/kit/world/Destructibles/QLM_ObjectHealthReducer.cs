namespace QLMSpace;

/// <summary>Damages the breakable objects that touch it or, when it is clicked, its own object.</summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_ObjectHealthReducer : Behaviour
{
    public enum HowToReduce { OnEnter, OnExit, OnClickOrTouch }

    public HowToReduce howToReduce;

    /// <summary>The tags of the objects that lose health.</summary>
    public List<SpecialTag> requiredTags = [new(GameObject.Untagged, false)];

    /// <summary>For each hit.</summary>
    public float healthToReduce = 1;

    GameObject? lastTouched;

    /// <summary>Damages the object that entered or left last; in the click mode, its own.</summary>
    public void ReduceHealth()
    {
        bool damagesItself = howToReduce == HowToReduce.OnClickOrTouch;
        var victim = damagesItself ? GameObject : lastTouched;
        if (!victim.Exists()) return;
        if (victim.GetComponent<QLM_ObjectHealth>() is { } health) health.ReduceHealth(healthToReduce);
        else if (damagesItself) Log.Error(LacksHealth(victim), GameObject);
        else Log.Info(LacksHealth(victim));
    }

    protected override void OnBegin() => this.When(howToReduce, requiredTags, Hit);

    static string LacksHealth(GameObject victim) => $"The GameObject: {victim.Name} does not have the QLM_ObjectHealth component.";

    void Hit(GameObject? touched)
    {
        lastTouched = touched;
        ReduceHealth();
    }
}
