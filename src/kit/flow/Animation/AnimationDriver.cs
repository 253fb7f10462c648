/*
 * Looks up the Animator once on creation and lets subclasses hand their input entries to
 * ApplyInputs, where each entry sets its own parameter.
 */
namespace QLMSpace;

/// <summary>Writes parameters of the animator on its own object.</summary>
[RunOrder(RunOrder.Late)]
[Needs("an Animator on its object")]
public abstract class AnimationDriver : Behaviour
{
    [RunTime] public Animator? currentAnimator;

    protected override void OnCreate()
    {
        currentAnimator = GetComponent<Animator>();
        if (currentAnimator is null) Log.Error($"{GetType().Name} needs an Animator on its object.", this);
    }

    private protected void ApplyInputs<T>(List<T> entries) where T : InputParameter
    {
        // Still null if no Animator was found or an override skipped base.OnCreate; inputs then do
        // nothing.
        if (currentAnimator is null) return;
        foreach (var entry in entries) entry.ApplyTo(currentAnimator);
    }
}
