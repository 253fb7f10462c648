namespace QLMSpace;

/// <summary>
/// What a component can do to an object. Components' own enumerations map onto it by <see cref="SharedMode{TShared}"/>.
/// </summary>
public enum ObjectAction { Enable, Disable, EnableAndDisable, Destroy, Instantiate }

/// <summary>Switches, destroys and copies what a designer named. A target that is empty or gone is skipped.</summary>
public static class ObjectActions
{
    /// <summary>Toggling goes by whether the object is active in the hierarchy.</summary>
    /// <param name="place">Where <see cref="ObjectAction.Instantiate"/> puts the copy; see <see cref="CopyAt"/>.</param>
    /// <returns>The copy, when one was made.</returns>
    public static GameObject? ApplyTo(this ObjectAction action, GameObject? target, Transform? place = null, bool asChild = false)
    {
        if (!target.Exists()) return null;
        if (action == ObjectAction.Instantiate) return target.CopyAt(place, asChild);
        if (action == ObjectAction.Destroy) target.Destroy();
        else target.SetActive(action.Switch(target.IsActive));
        return null;
    }

    /// <summary>Switches or removes one component and leaves its object alone. A component cannot be copied.</summary>
    public static void ApplyTo(this ObjectAction action, Behaviour? target)
    {
        if (!target.Exists() || action == ObjectAction.Instantiate) return;
        if (action == ObjectAction.Destroy) target.Remove();
        else target.Enabled = action.Switch(target.Enabled);
    }

    /// <summary>Copies an object, with its own rotation and scale, to a place. Without a place it keeps its own position.</summary>
    /// <param name="asChild">The copy becomes a child of the place, keeping its world placement.</param>
    public static GameObject CopyAt(this GameObject original, Transform? place, bool asChild = false)
    {
        if (!place.Exists()) return original.Copy();
        var copy = original.Copy(place.Position, original.Transform.Rotation);
        if (asChild) copy.Transform.SetParent(place);
        return copy;
    }

    /// <summary>Switches an object that the designer may have left out.</summary>
    public static void SetActiveIfExists(this GameObject? target, bool active)
    {
        if (target.Exists()) target.SetActive(active);
    }

    /// <summary>Switches every object of a list that may hold gaps, in order.</summary>
    public static void SetAllActive(this IReadOnlyList<GameObject?> targets, bool active)
    {
        for (int i = 0; i < targets.Count; i++) targets[i].SetActiveIfExists(active);
    }

    static bool Switch(this ObjectAction action, bool isOn) =>
        action == ObjectAction.EnableAndDisable ? !isOn : action == ObjectAction.Enable;
}
