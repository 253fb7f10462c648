namespace QLMSpace;

/// <summary>Shakes the camera on contact, on a click or an input, or by the states of the player or of an enemy.</summary>
[Needs(NeedsAttribute.ContactCollider)]
[Needs("a CameraShakeManager on the camera")]
public class QLM_CameraShakeActivator : Behaviour
{
    public enum HowToShake
    {
        WhenTheObjectStartsAtTheScene,
        OnEnter,
        OnExit,
        OnClickOrTouch,
        WhileInsideTheCollider,
        ActivatingInputWhileInsideTheCollider,
        [Means(EventMode.ActivatingInput)] PressingTheInput,
        WithPlayerState,
        WithEnemyState,
    }

    public enum ShakeType { ShakeWhileConditionIsMet, ShakeOnce }

    public HowToShake howToShake = HowToShake.OnEnter;
    public List<SpecialTag> requiredTags = [new(Tags.Enemy, false)];
    public int requiredInput;

    /// <summary>A press or a release gives one shake. A held input shakes for as long as it is held.</summary>
    public InputControlActions inputAction;

    /// <summary>All must hold. By default: the player has lost the level.</summary>
    public List<PlayerStateCondition> conditionsWithPlayerStates = [new(DefaultStates.PlayerHasLostTheLevel)];

    /// <summary>All must hold. By default: the enemy dies.</summary>
    public List<EnemyStateCondition> conditionsWithEnemyStates = [new(DefaultStates.EnemyDies)];

    /// <summary>In the two state modes: shake for as long as the conditions hold, or once each time they start to.</summary>
    public ShakeType shakeType = ShakeType.ShakeOnce;

    /// <summary>Whose states <c>WithEnemyState</c> reads.</summary>
    public QLM_Enemy? enemy;

    /// <summary>Seconds that a single shake lasts.</summary>
    public float shakeDuration = 0.3f;

    /// <summary>The longest step that the camera takes in a frame.</summary>
    public float shakeForce = 0.2f;

    bool shaked;

    protected override void OnBegin()
    {
        switch (howToShake)
        {
            case HowToShake.WithPlayerState or HowToShake.WithEnemyState:
                GameObject.AddComponent(new StateWatcher(this));
                break;
            case HowToShake.WhileInsideTheCollider:
                ShakeWhileInside();
                break;
            case HowToShake.PressingTheInput or HowToShake.ActivatingInputWhileInsideTheCollider
                when inputAction == InputControlActions.WhileHoldingDown:
                this.When(howToShake, requiredTags, KeepShaking, requiredInput, inputAction);
                break;
            default:
                this.When(howToShake, requiredTags, ActivateOneShake, requiredInput, inputAction);
                break;
        }
    }

    void ActivateOneShake() => QLM_CameraShakeManager.OneShake(shakeDuration, shakeForce);

    void KeepShaking() => QLM_CameraShakeManager.ConstantShake(shakeForce);

    void ShakeWhileInside()
    {
        var area = this.WatchArea(requiredTags);
        ActionReceiverInitializer.Init_Update(GameObject, () =>
        {
            if (area.IsInside && this.Exists()) KeepShaking();
        });
    }

    void FollowStates()
    {
        bool met = howToShake == HowToShake.WithPlayerState
            ? PlayerStateCondition.AllConditionsAreMet(conditionsWithPlayerStates)
            : enemy.Exists() && EnemyStateCondition.AllConditionsAreMet(enemy, conditionsWithEnemyStates);
        if (met && shakeType == ShakeType.ShakeWhileConditionIsMet) KeepShaking();
        else if (met && !shaked) ActivateOneShake();
        shaked = met;
    }

    /// <summary>Runs late, so that it sees one-frame triggers. Like every hook, it goes on while its owner is disabled.</summary>
    [RunOrder(RunOrder.Late)]
    sealed class StateWatcher : Behaviour
    {
        readonly QLM_CameraShakeActivator owner;

        public StateWatcher(QLM_CameraShakeActivator owner) => (this.owner, Hidden, WorksFor) = (owner, true, owner);

        protected override void OnFrame()
        {
            if (owner.Exists()) owner.FollowStates();
        }
    }
}
