namespace QLMSpace;

/// <summary>Destroys, disables or enables an object according to the platform, such as touch controls on a desktop.</summary>
public class QLM_ShowObjectDependingOnPlatform : Behaviour
{
    public enum Condition { IfCurrentPlatformIsInTheList, IfCurrentPlatformIsNotInTheList }

    public enum WhatToDo { Destroy, Disable, Enable }

    public GameObject? gameObjectTarget;

    /// <summary>The platforms that the condition asks about.</summary>
    public List<PlatformKind> platformToShow = [PlatformKind.Android];

    public Condition condition;
    public WhatToDo whatToDo;

    protected override void OnCreate()
    {
        if (platformToShow.Contains(Application.Platform) == (condition == Condition.IfCurrentPlatformIsInTheList))
            SharedMode<ObjectAction>.Of(whatToDo)?.ApplyTo(gameObjectTarget);
    }
}
