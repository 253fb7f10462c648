namespace QLMSpace;

/// <summary>A pickup that adds seconds to the level's countdown, once.</summary>
[Needs(NeedsAttribute.ContactCollider)]
[Needs("a GameCountdown in the scene")]
public class QLM_IncreaseGameCountdown : Pickup
{
    public enum HowToIncrease { OnEnter, OnExit, OnClickOrTouch, ActivatingInputWhileInsideTheCollider }

    public HowToIncrease howToIncrease;
    public List<SpecialTag> requiredTags = [new()];
    public int requiredInput;

    /// <summary>In seconds. It does not restart a countdown that has run out.</summary>
    public float timeToIncrease;

    QLM_GameCountdown? gameTime;

    protected override void OnCreate() => gameTime = Scene.Find<QLM_GameCountdown>();

    protected override void OnBegin() => this.When(howToIncrease, requiredTags, Take, requiredInput);

    protected override void Give()
    {
        if (gameTime.Exists()) gameTime.timeOfCounter += timeToIncrease;
        else Log.Warning($"The time pickup {Name} needs a {nameof(QLM_GameCountdown)} in the scene.", this);
    }
}
