namespace QLMSpace;

public partial class QLM_ObjectSpawner
{
    public enum ActionToInitialize
    {
        WhenTheObjectStartsAtTheScene, WithScoreCondition, OnEnter, OnExit, ActivatingInputWhileInsideTheCollider,
    }

    public enum Order { ListOrder, Random }

    /// <summary>When a difficulty level starts, what it spawns and how often.</summary>
    public class DifficultyLevel : DifficultyRules
    {
        public enum TypeOfDelay { FixedDelay, RandomDelay }

        /// <summary>The score that starts this level or, for the first level, the spawning.</summary>
        public int scoreIndexToInitializeNextDif;

        public TypeOfDelay typeOfDelay;

        /// <summary>Seconds before each object: the fixed delay, or the shortest random one.</summary>
        public float minDelayToSpawn = 3;

        /// <summary>The longest random delay.</summary>
        public float maxDelayToSpawn = 6;

        /// <summary>
        /// The templates that it copies, by their paths, such as ["Templates/Ember"]. An empty slot makes nothing and is
        /// told as an error.
        /// </summary>
        public List<GameObject?> objectsToSpawn = [null];
        public QLM_ObjectSpawner.Order objectsOrder;

        private protected override int StartingScoreID => scoreIndexToInitializeNextDif;

        internal float DrawDelay() =>
            typeOfDelay == TypeOfDelay.RandomDelay ? Rng.Range(minDelayToSpawn, maxDelayToSpawn) : minDelayToSpawn;
    }
}
