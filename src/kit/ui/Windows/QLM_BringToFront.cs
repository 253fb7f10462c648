namespace QLMSpace;

/// <summary>Puts its UI object over its siblings each time it is shown.</summary>
public class QLM_BringToFront : Behaviour
{
    protected override void OnEnable() => Transform.SiblingIndex = (Transform.Parent?.Children ?? Scene.Roots).Count - 1;
}
