namespace QLMSpace;

public partial class QLM_GenerateObjectsDynamically
{
    public enum HowToGenerate
    {
        GenerateByTime, GenerateByScore, GenerateWhenTheObjectStartsAtTheScene,
        OnEnter, OnExit, OnClickOrTouch, ActivatingInputWhileInsideTheCollider,
    }

    /// <summary>Numbered as for the other generators; what this one counts is batches.</summary>
    public new enum HowToInitializeEveryDifficultyLevel
    {
        None, WithScoreCondition, WithTimeCondition, OnlyWhenAMaximumNumberOfGenerationsIsReached,
    }

    /// <summary>A template, where its copies go and how many a batch may hold.</summary>
    public class ObjectForLevelGenerator
    {
        /// <summary>Left empty, the entry leaves a gap in the batch.</summary>
        public GameObject? objectToInstantiate;

        /// <summary>The place where it appears; 0 for any of them at random.</summary>
        public int indexOfPossiblePosition;

        /// <summary>The most copies of it in one batch.</summary>
        public int maxInstances = 1;

        internal int quantityOfObjectsCreated;
    }

    /// <summary>A place at which objects appear.</summary>
    public class PossiblePosition
    {
        public Transform? possiblePosition;

        /// <summary>The most objects that one batch puts here.</summary>
        public int maxObjectsAtThisPosition = 1;

        internal readonly List<GameObject?> objectsAtThisPosition = [];

        internal void Vacate(bool destroyObjects)
        {
            if (destroyObjects)
                foreach (var occupant in objectsAtThisPosition) ObjectAction.Destroy.ApplyTo(occupant);
            objectsAtThisPosition.Clear();
        }
    }

    /// <summary>When a difficulty level starts, and what its batches hold.</summary>
    public class DifficultyLevel : PacedDifficulty
    {
        public enum PositionToCreateObjects { Random, SpecificPositions }

        public enum HowManyInstantiate { FixedNumberOfObjects, RandomNumberOfObjects }

        /// <summary>The score that starts this level.</summary>
        public int scoreIndexToInitializeNextDif;

        /// <summary>Only a label: each entry says where it goes.</summary>
        public PositionToCreateObjects positionToCreateObjects;

        public HowManyInstantiate howManyInstantiate;

        /// <summary>The fixed size of a batch, or the smallest random one. At most 6001, the tries that a batch makes.</summary>
        public int minQuantityToInstantiate = 1;

        /// <summary>The largest random size: not below the smallest, and at most 6001.</summary>
        public int maxQuantityToInstantiate = 1;

        public List<ObjectForLevelGenerator?> objectsToInstantiate = [new()];

        private protected override int StartingScoreID => scoreIndexToInitializeNextDif;
    }
}
