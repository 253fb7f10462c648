namespace QLMSpace;

/// <summary>
/// Gives an enemy health, and a bar to show it. It can stand still for a moment when hit, and dies when none is left.
/// </summary>
[Needs("an Enemy on its object")]
public partial class QLM_EnemyHealthManager : Behaviour
{
    public enum UIType { Movable = 0, Static = 1 }

    public delegate void EnemyDiesAction();

    /// <summary>Also the health at which the bar is full. Healing beyond it raises it.</summary>
    public float initialHealth = 10;

    public bool showUIOfHealth;

    /// <summary>A movable bar follows the enemy without being mirrored or scaled with it. A static one is left where it is.</summary>
    public UIType uIType;

    /// <summary>A movable bar turns with the enemy.</summary>
    public bool setTheSameRotationOfEnemyToUIParentObject;

    /// <summary>When off, the bar appears when the health first changes.</summary>
    public bool showUIOfHealthFromStart = true;

    /// <summary>The object that holds the whole bar.</summary>
    public GameObject? healthUIParent;

    /// <summary>
    /// Fills <see cref="healthFiller"/> by the share of health that is left. When off, that image's parent is hidden.
    /// </summary>
    public bool useHealthFilling;

    public Image? healthFiller;

    /// <summary>Writes the health in <see cref="healthPointsText"/>.</summary>
    public bool showHealthPoints;

    /// <summary>The text reads "3/10" instead of "3".</summary>
    public bool showCurrentDivTotal;

    public Text? healthPointsText;

    /// <summary>Seconds from its death until it is destroyed.</summary>
    public float delayToDestroyWhenItDies = 0.05f;

    public bool freezePositionOnDeath = true;
    public bool freezeRotationOnDeath = true;
    public bool disableColliderOnDeatlh;
    public bool freezePositionWhenLosingHealth;
    public bool freezeRotationWhenReceiveDamage;

    /// <summary>Seconds for which a hit freezes it.</summary>
    public float freezingTime = 0.2f;

    [RunTime] public float currentHealth;
    [RunTime] public bool enemyIsDead;

    readonly Listeners deathListeners = new();
    QLM_ScoreIncreaser? scoreIncreaser;
    BodyFreezer? freezer;

    /// <summary>Raised once, while the enemy and its children still exist.</summary>
    public event EnemyDiesAction OnEnemyDies
    {
        add => deathListeners.Add(value.AsListener());
        remove => deathListeners.Remove(value.AsListener());
    }

    public float CurrentHealth
    {
        get => currentHealth;
        set
        {
            currentHealth = value;
            initialHealth = MathF.Max(initialHealth, value);
            RefreshHealth();
        }
    }

    /// <summary>The wait for the end of a hit's freeze, while it lasts.</summary>
    public Routine? stopMovementCorutine => freezer?.Countdown;

    bool FreezesOnDeath => freezePositionOnDeath || freezeRotationOnDeath;

    /// <summary>The enemy may be created after this component, or even be added later.</summary>
    StateTable? States
    {
        get
        {
            if (GetComponent<QLM_Enemy>() is not { } enemy) return null;
            if (enemy.States is null) EnemyStates.InicializeStates(enemy);
            return enemy.States;
        }
    }

    public void AddHealth(float amount) => CurrentHealth += amount;

    public void ReduceHealth(float amount) => CurrentHealth -= amount;

    /// <summary>Shows and publishes the health, and lets the enemy die if it has none.</summary>
    public void RefreshHealth()
    {
        if (enemyIsDead) return;
        if (showUIOfHealth) ShowHealth();
        States?.Floats[EnemyState.EnemyHealth_FloatValue] = currentHealth;
        if (currentHealth <= 0) Die();
    }

    /// <summary>Freezes the enemy as for a hit, or for good as for its death.</summary>
    public void StopEnemyMovement(bool stopDefinitively_andIsDead)
    {
        bool forGood = stopDefinitively_andIsDead;
        var axes = BodyConstraints.None;
        if (freezePositionWhenLosingHealth || (forGood && freezePositionOnDeath)) axes |= BodyConstraints.Position;
        if (freezeRotationWhenReceiveDamage || (forGood && freezeRotationOnDeath)) axes |= BodyConstraints.Rotation;
        freezer?.Freeze(axes, freezePositionWhenLosingHealth, freezeRotationWhenReceiveDamage, forGood ? null : freezingTime);
    }

    /// <summary>Shows that a blow has landed, by a state's pulse and a moment's freeze.</summary>
    internal void Flinch()
    {
        States?.Bools[EnemyState.EnemyLosesHealthPoint_TriggerValue] = true;
        if (enemyIsDead && FreezesOnDeath) return;
        if (freezePositionWhenLosingHealth || freezeRotationWhenReceiveDamage) StopEnemyMovement(false);
    }

    protected override void OnCreate()
    {
        freezer = new(this, GameObject.Body);
        CurrentHealth = initialHealth;
        if (showUIOfHealth && !useHealthFilling) healthFiller?.Transform.Parent?.GameObject.SetActive(false);
    }

    protected override void OnEnable() => Bar?.SetActive(!enemyIsDead && (showUIOfHealthFromStart || currentHealth != initialHealth));

    protected override void OnBegin()
    {
        QLM_Enemy.RequiredBy(this);
        RefreshHealth();
        if (!showUIOfHealthFromStart) Bar?.SetActive(false);
        var score = GetComponent<QLM_ScoreIncreaser>();
        if (score?.actionToIncreaseScore == QLM_ScoreIncreaser.ActionToIncreaseScore.WhenEnemyDies) scoreIncreaser = score;
        if (uIType == UIType.Movable && Bar is { } bar)
            QLM_ObjectFollower.Detach(bar.Transform, "Enemy_UI_Position", setTheSameRotationOfEnemyToUIParentObject);
    }

    protected override void AfterFrame() => freezer?.KeepInPlace();

    protected override void OnDisable() => Bar?.SetActive(false);

    protected override void OnDestroy() => Bar?.Destroy();

    void Die()
    {
        // First, so that a listener that deals more damage does not kill it again.
        enemyIsDead = true;
        Bar?.SetActive(false);
        States?.Bools[EnemyState.EnemyDies] = true;
        deathListeners.Invoke();
        if (disableColliderOnDeatlh)
        {
            GetComponent<Collider2D>()?.Enabled = false;
            GetComponent<Collider3D>()?.Enabled = false;
        }
        if (scoreIncreaser.Exists()) scoreIncreaser.IncreaseScore();
        if (FreezesOnDeath && delayToDestroyWhenItDies > 0) StopEnemyMovement(true);
        GameObject.Destroy(delayToDestroyWhenItDies);
    }
}
