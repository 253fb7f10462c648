namespace QLMSpace;

/// <summary>
/// Ice: side-scrolling characters on it are slow to start and to stop. After they leave, their own grip comes back gradually.
/// </summary>
[Needs("a collider on its object")]
public class QLM_SlipperyPlatform : LingeringPlatform
{
    /// <summary>The lower, the longer the player slides.</summary>
    public float newStopSpeedForPlayer = 0.01f;

    /// <summary>The lower, the longer the player takes to get going.</summary>
    public float newStartSpeedForPlayer = 0.15f;

    /// <summary>The lower, the longer an enemy slides.</summary>
    public float newStopSpeedForEnemies = 0.1f;

    /// <summary>The lower, the longer an enemy takes to get going.</summary>
    public float newStartSpeedForEnemies = 5;

    /// <summary>Also affects a mount while it is ridden.</summary>
    public bool affectPlayer = true;

    public bool affectEnemies;
    public List<SpecialTag> enemiesTags = [new(Tags.Enemy, false)];

    public QLM_SlipperyPlatform() => (speedToRecoverVelocities, delayToRecoverVelocities) = (0.6f, 0.5f);

    internal override bool Recover(SideScrollingMover mover)
    {
        mover.stopSpeed = Regain(mover.stopSpeed, mover.originalStopSpeed);
        mover.startSpeed = Regain(mover.startSpeed, mover.originalStartSpeed);
        return mover.stopSpeed == mover.originalStopSpeed && mover.startSpeed == mover.originalStartSpeed;
    }

    protected override void OnBegin()
    {
        var tags = affectEnemies ? enemiesTags : [];
        if (affectPlayer) tags.AddRange(new(), new(Tags.Mount, true));
        this.EachFrameInside(tags, MakeSlip);
        this.WhenLeft(tags, LetGo);
    }

    SideScrollingMover? AffectedMoverOf(GameObject visitor) =>
        (affectPlayer ? (SideScrollingMover?)visitor.GetComponent<QLM_SideScrollingPlayerMovement>() : null)
        ?? (affectEnemies ? visitor.GetComponent<QLM_SideScrollingEnemyMovementAI>() : null);

    void MakeSlip(GameObject visitor)
    {
        if (!Enabled || AffectedMoverOf(visitor) is not { } mover) return;
        mover.smoothStartAndStop = true;
        (mover.stopSpeed, mover.startSpeed) = mover is QLM_SideScrollingPlayerMovement
            ? (newStopSpeedForPlayer, newStartSpeedForPlayer)
            : (newStopSpeedForEnemies, newStartSpeedForEnemies);
        Recovery.Hold<QLM_SlipperyPlatform>(mover);
    }

    void LetGo(GameObject visitor)
    {
        if (AffectedMoverOf(visitor) is not { } mover) return;
        mover.smoothStartAndStop = mover.originalSmoothStartAndStop;
        if (mover.smoothStartAndStop) Recovery.Start(mover, this);
    }

    float Regain(float current, float own) => Maths.MoveTowards(current, own, Time.Delta * speedToRecoverVelocities * own);
}
