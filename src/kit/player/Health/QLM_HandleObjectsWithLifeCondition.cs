namespace QLMSpace;

/// <summary>Enables or disables objects when the player's health or lives reach a value.</summary>
public class QLM_HandleObjectsWithLifeCondition : Behaviour
{
    /// <summary>An entry only switches one way; switching back takes a second entry.</summary>
    public List<Condition> conditionsAndObjects = [new()];

    public void VerifyConditions()
    {
        foreach (var entry in conditionsAndObjects)
        {
            if (entry?._gameObject is null)
            {
                Log.Error($"An entry of the {nameof(QLM_HandleObjectsWithLifeCondition)} component in {Name} has no object.", this);
                return;
            }
            bool activates = entry.whatToDo == Condition.WhatToDo.Enable;
            if (!entry._gameObject.Exists() || entry._gameObject.IsActive == activates) continue;
            entry.conditionIsTrue = entry.IsMet;
            if (entry.conditionIsTrue) entry._gameObject.SetActive(activates);
        }
    }

    protected override void OnEnable()
    {
        QLM_PlayerHealthManager.OnHealthUpdated += VerifyConditions;
        QLM_PlayerHealthManager.OnLivesUpdated += VerifyConditions;
    }

    protected override void OnBegin() => VerifyConditions();

    protected override void OnDisable()
    {
        QLM_PlayerHealthManager.OnHealthUpdated -= VerifyConditions;
        QLM_PlayerHealthManager.OnLivesUpdated -= VerifyConditions;
    }

    /// <summary>An object, and the health or lives at which it is switched.</summary>
    public class Condition
    {
        public enum LivesOrHealth { Lives = 0, Health = 1 }

        public enum Conditions { LessThanOrEqualTo = 0, MoreThanOrEqualTo = 1 }

        public enum WhatToDo { Enable = 0, Disable = 1 }

        public LivesOrHealth compareWith;
        public Conditions condition;
        public float value;
        public WhatToDo whatToDo;

        /// <summary>The object to switch.</summary>
        public GameObject? _gameObject;

        /// <summary>The outcome of the last comparison.</summary>
        public bool conditionIsTrue;

        internal bool IsMet => condition == Conditions.LessThanOrEqualTo ? Current <= value : Current >= value;

        float Current => compareWith == LivesOrHealth.Lives ? PlayerData.PlayerHealth.GetLives() : PlayerData.PlayerHealth.GetHealth();
    }
}
