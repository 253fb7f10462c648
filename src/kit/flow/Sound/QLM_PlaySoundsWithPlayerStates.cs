namespace QLMSpace;

/// <summary>Plays sounds, once or looped, by the player's states and inputs.</summary>
[RunOrder(RunOrder.Late)]
public class QLM_PlaySoundsWithPlayerStates : Behaviour
{
    /// <summary>A sound that starts each time the player's states start to meet the conditions.</summary>
    public class SoundsAndConditions : StateSound
    {
        /// <summary>All must hold.</summary>
        public List<PlayerStateCondition> conditionsOfStates = [];

        /// <summary>The sound also needs the input below.</summary>
        public bool useInputControl;

        public int inputControl;
        public InputControlActions inputAction;

        bool inputIsPressed;

        internal void Refresh()
        {
            bool inputAllows = !useInputControl || FollowInput();
            Follow(PlayerStateCondition.AllConditionsAreMet(conditionsOfStates) && inputAllows);
        }

        bool FollowInput() => inputAction == InputControlActions.WhileHoldingDown
            ? inputIsPressed = SoundLoops.IsStillHeld(inputControl, inputIsPressed)
            : inputAction.IsMetBy(inputControl);
    }

    public List<SoundsAndConditions> soundsAndConditions = [];

    /// <summary>Starts and stops the sounds as the states are now. It happens in every frame.</summary>
    public void RefreshSounds()
    {
        foreach (var sound in soundsAndConditions) sound.Refresh();
    }

    protected override void OnFrame() => RefreshSounds();
}
