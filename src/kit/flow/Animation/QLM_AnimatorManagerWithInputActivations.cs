namespace QLMSpace;

/// <summary>Animates its object by inputs.</summary>
public class QLM_AnimatorManagerWithInputActivations : AnimationDriver
{
    /// <summary>An animation parameter that follows an input.</summary>
    public class AnimatorStatesWithInput : InputParameter;

    public List<AnimatorStatesWithInput> animatorStatesWithInput = [new()];

    protected override void OnFrame() => ApplyInputs(animatorStatesWithInput);
}
