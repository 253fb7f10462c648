using static QLMSpace.QLM_GlobalGravityManager.ConditionToChangeGravity;

namespace QLMSpace;

/// <summary>
/// Switches the gravity of the whole 2D or 3D world between two values, by score, input or contact, and turns the characters
/// over to match. The gravity stays as it is when the scene ends.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public partial class QLM_GlobalGravityManager : Behaviour
{
    public enum PhysicsToChange { Physics2D = 0, Physics3D = 1 }

    public enum NewScaleInYAxisForTags { KeepOriginalScale = 0, SetAsPositive = 1, SetAsNegative = 2 }

    public PhysicsToChange physicsToChange;

    /// <summary>In units a second squared, like the other three.</summary>
    public float defaultGravityX;

    public float defaultGravityY = -9.81f;

    /// <summary>Switches to the default gravity when it begins, undoing what an earlier scene left.</summary>
    public bool setDefaultGravityOnStart = true;

    public float newGravityX;
    public float newGravityY = 9.81f;
    public ConditionToChangeGravity conditionForNewGravity = new();
    public bool canReturnToDefaultGravity;

    /// <summary>By score or input, it is watched only after a switch to the new gravity that was also by score or input.</summary>
    public ConditionToChangeGravity conditionForDefaultGravity = new();

    /// <summary>A switch on entering waits until every tag of its condition is inside.</summary>
    public bool validateThatAllTagsAreInContact;

    /// <summary>A switch on leaving waits until every tag of its condition is outside.</summary>
    public bool validateThatAllTagsAreOutOfCollider;

    /// <summary>Has no effect.</summary>
    public bool invertScaleOfObjectsWhenGravityChangesToNew;

    /// <summary>Has no effect.</summary>
    public bool invertScaleOfObjectsWhenGravityChangesToDefault;

    /// <summary>The sign that the y scale of the tagged objects gets under the new gravity.</summary>
    public NewScaleInYAxisForTags newScaleInYAxisForNewGravity = NewScaleInYAxisForTags.SetAsNegative;

    /// <summary>The same under the default gravity.</summary>
    public NewScaleInYAxisForTags newScaleInYAxisForDefaultGravity = NewScaleInYAxisForTags.SetAsPositive;

    /// <summary>With "Mount" among them, a riding player turns over with its mount only.</summary>
    public List<string> tagsOfTheObjectsToChangeScaleForNewGravity = [Tags.Player];

    /// <summary>The same under the default gravity.</summary>
    public List<string> tagsOfTheObjectsToChangeScaleForDefaultGravity = [Tags.Player];

    /// <summary>Jumps, flight and the jetpack get the same sign as the scale, so that they push away from the new floor.</summary>
    public bool setAsNegativeTheJumpForceOfComponents = true;

    EventBinding? zoneForNewGravity, zoneForDefaultGravity;
    bool isInDefaultGravity = true;

    /// <summary>Called after every switch by any manager.</summary>
    public static Listeners OnGravityChanged { get; private set; } = new();

    protected override void OnBegin()
    {
        if (setDefaultGravityOnStart) SwitchToDefault();
        zoneForNewGravity = HookContacts(conditionForNewGravity, SwitchToNew);
        if (canReturnToDefaultGravity) zoneForDefaultGravity = HookContacts(conditionForDefaultGravity, SwitchToDefault);
        ActionReceiverInitializer.Init_Update(GameObject, WatchScoreAndInput);
    }

    /// <returns>The zone in which the condition's input counts, if it has one.</returns>
    EventBinding? HookContacts(ConditionToChangeGravity condition, Action change)
    {
        var (action, tags) = (condition.actionToChangeGravity, condition.requiredTags);
        if (action == ActionToChange.ActivatingInputWhileInsideTheCollider) return this.WatchArea(tags);
        if (action is not (ActionToChange.OnEnter or ActionToChange.OnExit)) return null;

        // Tracked first, so that the list has heard of a contact by the time the switch asks.
        var contacts = this.TrackContacts(tags);
        this.When(action, tags, () =>
        {
            bool waits = action == ActionToChange.OnEnter
                ? validateThatAllTagsAreInContact && condition.CountTagsAmong(contacts) < tags.Count
                : validateThatAllTagsAreOutOfCollider && condition.CountTagsAmong(contacts) > 0;
            if (!waits) change();
        });
        return null;
    }

    void WatchScoreAndInput()
    {
        if (isInDefaultGravity && conditionForNewGravity.Holds(zoneForNewGravity is { IsInside: true }))
        {
            isInDefaultGravity = false;
            SwitchToNew();
        }
        else if (!isInDefaultGravity && canReturnToDefaultGravity
            && conditionForDefaultGravity.Holds(zoneForDefaultGravity is { IsInside: true }))
        {
            isInDefaultGravity = true;
            SwitchToDefault();
        }
    }

    void SwitchToNew() =>
        ChangeGravity(newGravityX, newGravityY, tagsOfTheObjectsToChangeScaleForNewGravity, newScaleInYAxisForNewGravity);

    void SwitchToDefault() =>
        ChangeGravity(
            defaultGravityX, defaultGravityY, tagsOfTheObjectsToChangeScaleForDefaultGravity, newScaleInYAxisForDefaultGravity);

    void ChangeGravity(float x, float y, List<string> tagsOfObjects, NewScaleInYAxisForTags newScale)
    {
        var world = PhysicsWorld.Of(is3D: physicsToChange == PhysicsToChange.Physics3D);
        world.Gravity = world.Gravity with { X = x, Y = y };
        if (newScale != NewScaleInYAxisForTags.KeepOriginalScale)
            ChangeScaleOfGameObjects(tagsOfObjects, new(isUpsideDown: newScale == NewScaleInYAxisForTags.SetAsNegative));
        OnGravityChanged.Invoke();
    }

    void ChangeScaleOfGameObjects(List<string> tagsOfObjects, Uprightness uprightness)
    {
        bool mountTurnsPlayer = tagsOfObjects.Contains(Tags.Mount) && PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount);
        var turning = tagsOfObjects.Where(tag => tag != Tags.Player || !mountTurnsPlayer);
        foreach (var character in turning.SelectMany(tag => Scene.FindAllTagged(tag)))
        {
            uprightness.ApplyToScales(character);
            if (setAsNegativeTheJumpForceOfComponents) uprightness.ApplyToJumps(character);
        }
    }
}
