using static QLMSpace.ActionReceiverInitializer;

namespace QLMSpace;

/// <summary>
/// Animates its object by the tagged objects that enter and leave its collider, and by inputs. The lists of parameters,
/// tags and report types go together entry by entry; of two entries with one tag, the first counts.
/// </summary>
[Needs("a collider on its object")]
public class QLM_AnimatorManagerOnCollision : AnimationDriver
{
    public enum ReportType
    {
        /// <summary>A bool that is true while the object is inside.</summary>
        IsInCollider,

        /// <summary>A trigger that fires when it enters.</summary>
        EntersInCollider,

        /// <summary>A trigger that fires when it leaves.</summary>
        LeavesCollider,
    }

    /// <summary>An animation parameter that follows an input.</summary>
    public class AnimatorStatesWithInput : InputParameter;

    public List<string> parameterNames = [""];
    public List<SpecialTag> requiredTags = [new()];

    /// <summary><c>IsInCollider</c> sets a bool; the other two fire a trigger.</summary>
    public List<ReportType> reportType = [ReportType.IsInCollider];

    /// <summary>These work whether or not anything is inside.</summary>
    public List<AnimatorStatesWithInput> animatorStatesWithInput = [];

    List<GameObject> contacts = [];

    /// <summary>How many entries the three lists have in common; a tag past them is not heard.</summary>
    int entries;

    public void VerifyInputsAndSetParameters() => ApplyInputs(animatorStatesWithInput);

    protected override void OnCreate()
    {
        base.OnCreate();
        entries = FieldCheck.Together(this, (nameof(requiredTags), requiredTags.Count), (nameof(parameterNames), parameterNames.Count),
            (nameof(reportType), reportType.Count));
        if (animatorStatesWithInput.Count > 0) Init_Update(GameObject, VerifyInputsAndSetParameters);
        this.WhenEntered(requiredTags, TagEntersInCollider);
        this.WhenLeft(requiredTags, TagLeavesCollider);
        if (reportType.Contains(ReportType.IsInCollider)) contacts = this.TrackContacts(requiredTags);
    }

    /// <summary>A visitor whose collider was switched off counts as having left.</summary>
    protected override void OnFrame()
    {
        for (int entry = 0; entry < entries; entry++)
        {
            if (reportType[entry] != ReportType.IsInCollider) continue;
            foreach (var visitor in contacts)
                if (visitor.Exists() && SpecialTag.CompareTag(visitor.Tag, requiredTags[entry]) && HasColliderOff(visitor))
                    Report(visitor, entered: false, "Update");
        }
    }

    static bool HasColliderOff(GameObject visitor) =>
        visitor.GetComponent<Collider2D>() is { Enabled: false } || visitor.GetComponent<Collider3D>() is { Enabled: false };

    void TagEntersInCollider(GameObject visitor) => Report(visitor, entered: true, nameof(TagEntersInCollider));

    void TagLeavesCollider(GameObject visitor) => Report(visitor, entered: false, nameof(TagLeavesCollider));

    void Report(GameObject visitor, bool entered, string step)
    {
        int entry = SpecialTag.IndexOf(requiredTags, visitor.Tag);
        if (entry >= entries) return;
        if (entry < 0)
            Log.Info($"Something strange happened... but do not worry, it is just for testing purposes. {GetType().Name} - {step}",
                GameObject);
        else if (reportType[entry] == ReportType.IsInCollider) currentAnimator?.SetBool(parameterNames[entry], entered);
        else if (entered == (reportType[entry] == ReportType.EntersInCollider)) currentAnimator?.SetTrigger(parameterNames[entry]);
    }
}
