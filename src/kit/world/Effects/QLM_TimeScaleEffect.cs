namespace QLMSpace;

/// <summary>A slow-motion zone: changes the speed of time while a tagged object is inside. A paused game stays paused.</summary>
[Needs("a collider on its object")]
public class QLM_TimeScaleEffect : Behaviour
{
    const float NormalPhysicsStep = 0.02f;

    /// <summary>A physics step of two seconds: bodies would pass through walls in a single step.</summary>
    const float MostTimeScale = 100;

    /// <summary>The speed of time inside, from 0 to 100; 1 is normal. The physics step follows it, so that motion stays smooth.</summary>
    public float newTimeScale = 0.5f;

    public List<SpecialTag> requiredTags = [new()];

    List<GameObject> visitors = [];
    bool isInEffect;

    /// <summary>Time stands still, and not because this zone stopped it.</summary>
    bool GameIsPaused => Time.Scale == 0 && (newTimeScale != 0 || QLM_GamePauseManager.IsPaused);

    protected override void OnBegin()
    {
        visitors = this.TrackContacts(requiredTags);
        // Ending the effect before the frame steps lets an overlapping zone take over without a gap.
        this.WhenLeft(requiredTags, _ => EndWhenEmpty());
    }

    protected override void OnFrame()
    {
        EndWhenEmpty();
        if (visitors.Count == 0) return;
        isInEffect = true;
        SetSpeedOfTime(FieldCheck.Size(this, nameof(newTimeScale), newTimeScale, 0, MostTimeScale,
            "time cannot run backwards, and faster would make each physics step seconds long"));
    }

    // The speed of time outlives the scene, and no visitor leaves a zone whose scene is unloaded.
    protected override void OnDisable() => End();

    void EndWhenEmpty()
    {
        if (visitors.Count == 0) End();
    }

    void End()
    {
        if (isInEffect) SetSpeedOfTime(1);
        isInEffect = false;
    }

    void SetSpeedOfTime(float scale)
    {
        if (!GameIsPaused) Time.Scale = scale;
        Time.PhysicsStep = scale * NormalPhysicsStep;
    }
}
