namespace QLMSpace;

/// <summary>Marks a template as a room of a static level. If its generator says so, it goes once it has no children left.</summary>
public class QLM_StaticLevelPart : GeneratedPart<QLM_StaticLevelGenerator>
{
    const float SecondsBetweenChecks = 0.2f;

    protected override void OnBegin()
    {
        if (levelGenerator?.howToDestroyTheLevelParts
            == QLM_StaticLevelGenerator.HowToDestroyTheLevelParts.DestroyWhenThereAreNoChildrenOfTheLevelPart)
            StartRoutine(GoWhenEmpty());
    }

    IEnumerator<Wait> GoWhenEmpty()
    {
        while (Transform.Children.Count > 0) yield return Wait.Seconds(SecondsBetweenChecks);
        GameObject.Destroy();
    }
}
