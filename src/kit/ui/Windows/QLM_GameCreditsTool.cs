namespace QLMSpace;

/// <summary>Runs a credits screen: it rolls one object towards a mark, or shows a list of objects in turn.</summary>
public class QLM_GameCreditsTool : Behaviour
{
    public enum CreditsEffects { RollingCredits, CreditsAppearOneByOne }

    const float UnitsPerSpeed = 100, ArrivalDistance = 0.01f;

    public CreditsEffects creditsEffect;
    public RollingCreditsFields rollingCredits = new();

    /// <summary>Shown one by one. The last one stays.</summary>
    public List<ObjectsToAppearOneByOne?> objectsToAppear = [new()];

    [RunTime] public Vector3 originalPosition;

    /// <summary>The rolling object and its mark, when both are there.</summary>
    (Transform Roll, Transform End)? Track =>
        rollingCredits is { objectToMove: var roll, newPosition: var end } && roll.Exists() && end.Exists() ? (roll, end) : null;

    protected override void OnCreate()
    {
        if (rollingCredits.restartOnReachingTheEnd && rollingCredits.objectToMove.Exists())
            originalPosition = rollingCredits.objectToMove.Position;
    }

    protected override void OnBegin()
    {
        if (creditsEffect == CreditsEffects.CreditsAppearOneByOne) StartRoutine(LoadObjectToAppear());
    }

    protected override void OnFrame()
    {
        if (Track is not var (roll, end)) return;
        if (creditsEffect == CreditsEffects.RollingCredits)
            roll.Position = Maths.MoveTowards(roll.Position, end.Position, rollingCredits.rollingSpeed * UnitsPerSpeed * Time.Delta);
        if (rollingCredits.restartOnReachingTheEnd && Vector3.Distance(roll.Position, end.Position) < ArrivalDistance)
            roll.Position = originalPosition;
    }

    protected override void OnDrawGuides()
    {
        if (creditsEffect == CreditsEffects.RollingCredits && Track is var (roll, end))
            Guides.Line(roll.Position, end.Position, Color.Yellow);
    }

    IEnumerator<Wait> LoadObjectToAppear()
    {
        for (int i = 0; i < objectsToAppear.Count; i++)
        {
            if (objectsToAppear[i] is not { } entry || !entry.objectToEnable.Exists())
            {
                Log.Error($"You should to add all the objects in the list of objects of the component {GetType().Name}", this);
                yield break;
            }
            entry.objectToEnable.SetActive(true);
            if (i == objectsToAppear.Count - 1) yield break;

            yield return Wait.Seconds(entry.delayToLoadNextCredits);
            entry.objectToEnable.SetActiveIfExists(false);
            yield return Wait.Seconds(entry.intermediateTime);
        }
    }

    /// <summary>What rolls, where to and how fast.</summary>
    public class RollingCreditsFields
    {
        public Transform? objectToMove;

        /// <summary>Marks where it rolls to.</summary>
        public Transform? newPosition;

        /// <summary>In hundreds of units a second.</summary>
        public float rollingSpeed = 0.2f;

        public bool restartOnReachingTheEnd = true;
    }

    /// <summary>One page of the credits.</summary>
    public class ObjectsToAppearOneByOne
    {
        public GameObject? objectToEnable;

        /// <summary>Seconds for which it is shown.</summary>
        public float delayToLoadNextCredits = 4;

        /// <summary>Seconds between its going and the next one's coming.</summary>
        public float intermediateTime = 0.1f;
    }
}
