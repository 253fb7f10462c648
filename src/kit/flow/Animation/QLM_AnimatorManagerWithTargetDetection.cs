namespace QLMSpace;

/// <summary>Sets bool parameters of an animator to whether target detectors see a target, a few times a second.</summary>
[RunOrder(RunOrder.Late)]
public class QLM_AnimatorManagerWithTargetDetection : Behaviour
{
    /// <summary>A bool parameter that is true while a detector sees a target.</summary>
    public class TargetWithParameter
    {
        public string parameterName = "";
        public QLM_TargetDetector? targetDetector;
    }

    const float RefreshTime = 0.2f;

    public List<TargetWithParameter> targetWithParameters = [new()];

    /// <summary>It may be on any object. Without one, nothing happens.</summary>
    public Animator? currentAnimator;

    bool CanAnimate => currentAnimator.Exists() && currentAnimator.machine is not null;

    protected override void OnEnable()
    {
        if (CanAnimate) StartRoutine(ValidateTarget());
    }

    protected override void OnDisable()
    {
        if (CanAnimate) SetValueToParameters();
        StopAllRoutines();
    }

    IEnumerator<Wait> ValidateTarget() => DelayedActions.Every(RefreshTime, SetValueToParameters);

    void SetValueToParameters()
    {
        foreach (var entry in targetWithParameters)
            if (entry.targetDetector.Exists())
                currentAnimator?.SetBool(entry.parameterName, entry.targetDetector.closestTarget.Exists());
    }
}
