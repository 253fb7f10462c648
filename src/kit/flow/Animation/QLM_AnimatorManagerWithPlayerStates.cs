namespace QLMSpace;

/// <summary>
/// Animates its object by the player's states and inputs. On a mount, the states count only while that mount is ridden.
/// </summary>
public class QLM_AnimatorManagerWithPlayerStates : StateAnimationDriver<QLM_AnimatorManagerWithPlayerStates.AnimatorStates>
{
    /// <summary>An animation parameter that follows one of the player's states.</summary>
    public class AnimatorStates
    {
        /// <summary>The state's position in the catalogue's list of player states.</summary>
        public int playerState = DefaultStates.PlayerIsGrounded;

        /// <summary>The weapon category of "PlayerAttacks_TriggerValue".</summary>
        public int selectedCategoryOfAttack;

        /// <summary>The weapon category of "PlayerIsUsingAWeaponOfACategory".</summary>
        public int categoryOfWeaponSelected;

        /// <summary>The name of one parameter.</summary>
        public string parameterNames = "";
    }

    /// <summary>An animation parameter that follows an input.</summary>
    public class AnimatorStatesWithInput : InputParameter;

    public List<AnimatorStatesWithInput> animatorStatesWithInput = [];

    private protected override bool CanReadStates => Tag != Tags.Mount || QLM_DismountPlayer.currentMount == GameObject;

    /// <summary>Copies the states at once, for a mount that is about to stop following them.</summary>
    public void ForceToRefreshAnimations() => RefreshAnimations();

    public void VerifyInputsAndSetParameters() => ApplyInputs(animatorStatesWithInput);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (animatorStatesWithInput.Count > 0) ActionReceiverInitializer.Init_Update(GameObject, VerifyInputsAndSetParameters);
    }

    private protected override (string, StateValue) Read(AnimatorStates entry) => (
        entry.parameterNames,
        StateSource.OfPlayer(entry.playerState, entry.selectedCategoryOfAttack, entry.categoryOfWeaponSelected,
            nameof(entry.selectedCategoryOfAttack), nameof(entry.categoryOfWeaponSelected)));
}
