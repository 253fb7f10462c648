namespace QLMSpace;

/// <summary>
/// One character's recovery from one kind of platform, by the settings of the one that it left last. It lives hidden on the
/// character, so it advances once a frame however many platforms come and go, and it is enabled only while it runs.
/// </summary>
sealed class Recovery : Behaviour
{
    readonly SideScrollingMover mover;
    LingeringPlatform platform;
    float timerToRecoverVelocities;

    Recovery(SideScrollingMover mover, LingeringPlatform platform) => (this.mover, this.platform, Hidden, WorksFor) = (mover, platform, true, mover);

    /// <summary>Starts the delay afresh, for a character that has just left a platform.</summary>
    public static void Start<TKind>(SideScrollingMover mover, TKind platform) where TKind : LingeringPlatform
    {
        if (mover.IsDoomed) return;
        var recovery = Of<TKind>(mover) ?? mover.GameObject.AddComponent(new Recovery(mover, platform));
        (recovery.platform, recovery.timerToRecoverVelocities, recovery.Enabled) = (platform, 0, true);
    }

    /// <summary>Calls it off, for a character that is on a platform of this kind again.</summary>
    public static void Hold<TKind>(SideScrollingMover mover) where TKind : LingeringPlatform => Of<TKind>(mover)?.Enabled = false;

    protected override void OnFrame()
    {
        timerToRecoverVelocities += Time.Delta;
        if (timerToRecoverVelocities < platform.delayToRecoverVelocities) return;
        if (!mover.Exists() || platform.Recover(mover)) Enabled = false;
    }

    static Recovery? Of<TKind>(SideScrollingMover mover)
    {
        var components = mover.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Recovery { platform: TKind } recovery && recovery.mover == mover) return recovery;
        return null;
    }
}
