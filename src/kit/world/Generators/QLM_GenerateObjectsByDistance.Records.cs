namespace QLMSpace;

public partial class QLM_GenerateObjectsByDistance
{
    public enum DistanceEnum { FixedDistance, RandomDistance }

    /// <summary>A template, and where its copies go.</summary>
    public class ObjectForLevelGenerator
    {
        /// <summary>The place where it appears; 0 for any of them at random.</summary>
        public int indexOfPossiblePosition;

        public GameObject? objectToInstantiate;
    }

    /// <summary>A place at which objects appear, and how far apart they come there.</summary>
    public class PossiblePosition
    {
        public Transform? possiblePosition;

        /// <summary>Only a label: the spacing is always drawn between the two bounds, so equal bounds fix it.</summary>
        public DistanceEnum distance;

        /// <summary>The least distance from the generator to this place's last object at which the next may appear.</summary>
        public float minDistance;

        /// <summary>The most that this distance may be.</summary>
        public float maxDistance;

        GameObject? lastObjectCreatedAtThisPosition;
        float lastRandomDistance;

        internal void Occupy(GameObject occupant)
        {
            lastObjectCreatedAtThisPosition = occupant;
            lastRandomDistance = Rng.Range(minDistance, maxDistance);
        }

        internal bool HasRoom(Transform generator, DirectionToGenerate direction) =>
            !lastObjectCreatedAtThisPosition.Exists()
            || MathF.Abs(direction.Lead(lastObjectCreatedAtThisPosition.Transform, generator)) >= lastRandomDistance;
    }

    /// <summary>When a difficulty level starts, and which objects it creates.</summary>
    public class DifficultyLevel : DifficultyRules
    {
        /// <summary>The score that starts this level.</summary>
        public int scoreIndexToInitializeNextDif;

        public List<ObjectForLevelGenerator?> objectsToInstantiate = [new()];
        public Order orderToInstantiate;

        private protected override int StartingScoreID => scoreIndexToInitializeNextDif;
    }
}
