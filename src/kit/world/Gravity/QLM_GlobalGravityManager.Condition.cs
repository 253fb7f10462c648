namespace QLMSpace;

public partial class QLM_GlobalGravityManager
{
    /// <summary>When the gravity switches.</summary>
    public class ConditionToChangeGravity
    {
        public enum ActionToChange
        {
            WithScoreCondition = 0, ActivatingInput = 1, OnEnter = 2, OnExit = 3, ActivatingInputWhileInsideTheCollider = 4,
        }

        public enum InputControlActions { PressingTheInput = 0, ReleasingTheInput = 1 }

        public enum Condition { GreaterThan = 0, LessThan = 1, EqualTo = 2 }

        public ActionToChange actionToChangeGravity = ActionToChange.OnEnter;
        public List<SpecialTag> requiredTags = [new()];
        public InputControlActions inputAction;
        public int requiredInput;

        /// <summary>The id of the score that the score condition watches.</summary>
        public int scoreIndex;

        /// <summary>How that score must compare with the value.</summary>
        public Condition condition;

        public float value;

        bool IsInputGiven => ((QLMSpace.InputControlActions)inputAction).IsMetBy(requiredInput);

        /// <summary>Whether it holds in this frame. Entering and leaving are events, and never hold.</summary>
        internal bool Holds(bool isInCollider) => actionToChangeGravity switch
        {
            ActionToChange.ActivatingInput => IsInputGiven,
            ActionToChange.ActivatingInputWhileInsideTheCollider => isInCollider && IsInputGiven,
            ActionToChange.WithScoreCondition =>
                NumericConditions.Holds(condition, PlayerData.Scores.GetCurrentScore(scoreIndex), value),
            _ => false,
        };

        /// <summary>How many of its tags have an object among the contacts.</summary>
        internal int CountTagsAmong(List<GameObject> contacts) =>
            requiredTags.Count(tag => contacts.Exists(contact => contact.Exists() && SpecialTag.CompareTag(contact.Tag, tag)));
    }
}
