using System.Globalization;

namespace QLMSpace;

/// <summary>
/// Makes its object obtainable once for good: whenever the level is loaded again, it is gone.
/// It is known by its scene, its starting position and its name, so moving or renaming it makes it a new one.
/// </summary>
[Needs(NeedsAttribute.ContactCollider)]
public class QLM_DestroyIfItWasObtainedBefore : Pickup
{
    public enum ActionToActivate { OnEnter, OnExit, OnClickOrTouch, ActivatingInputWhileInsideTheCollider }

    public ActionToActivate howItIsObtained;
    public List<SpecialTag> requiredTags = [new()];
    public int requiredInput;

    /// <summary>Its key in the save store.</summary>
    [RunTime] public string objectID = "";

    /// <summary>Marks it as obtained, and leaves it in the level until the next load.</summary>
    public void SetObject() => DataSaveManager.SetInt(objectID, 1);

    protected override void Give() => SetObject();

    protected override void OnCreate()
    {
        var position = Transform.Position;
        objectID = string.Join('-', Scene.Name, KeyText(position.X), KeyText(position.Y), KeyText(position.Z), Name);
        if (DataSaveManager.HasIntKey(objectID)) GameObject.Destroy();
    }

    protected override void OnBegin() => this.When(howItIsObtained, requiredTags, Take, requiredInput);

    // The same text in every locale, and for a zero reached from either side.
    static string KeyText(float coordinate)
    {
        float rounded = (float)Math.Round((double)coordinate, 2);
        return rounded == 0 ? "0" : rounded.ToString("G7", CultureInfo.InvariantCulture);
    }
}
