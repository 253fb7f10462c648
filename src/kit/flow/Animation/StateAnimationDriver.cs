namespace QLMSpace;

/// <summary>Copies states into animation parameters: when enabled, in every frame, and once more when disabled.</summary>
public abstract class StateAnimationDriver<TEntry> : AnimationDriver where TEntry : new()
{
    /// <summary>Each names a state and a parameter of the same kind: trigger, float, int or bool.</summary>
    public List<TEntry> animatorStates = [new()];

    private protected abstract bool CanReadStates { get; }

    protected override void OnEnable() => RefreshAnimations();

    protected override void OnFrame() => RefreshAnimations();

    protected override void OnDisable() => RefreshAnimations();

    private protected abstract (string Parameter, StateValue State) Read(TEntry entry);

    private protected void RefreshAnimations()
    {
        if (currentAnimator is not { machine: not null } animator || !CanReadStates) return;
        foreach (var entry in animatorStates)
        {
            var (parameter, state) = Read(entry);
            switch (state.Kind)
            {
                case StateKind.Trigger when state.IsSet: animator.SetTrigger(parameter); break;
                case StateKind.Bool: animator.SetBool(parameter, state.IsSet); break;
                case StateKind.Float: animator.SetFloat(parameter, state.Float); break;
                case StateKind.Int: animator.SetInt(parameter, state.Int); break;
            }
        }
    }
}
