namespace QLMSpace;

/// <summary>The enemy or path follower whose states drive animations, sounds or objects.</summary>
static class StateOwner
{
    /// <summary>Fills an empty owner field from the reader's own object, with a warning either way.</summary>
    /// <param name="kitClass">How the warning names the component.</param>
    /// <param name="label">How it names the field.</param>
    /// <param name="ending">How it ends when the field could be filled.</param>
    public static void FindOnOwnObject<T>(Component reader, ref T? field, string kitClass, string label, string ending = ".")
        where T : Component
    {
        if (field.Exists()) return;
        field = reader.GetComponent<T>();
        string outcome = field is null ? "." : $", but it was assigned automatically{ending}";
        Log.Warning($"The \"{kitClass}\" component has the \"{label}\" field empty{outcome}", reader);
    }
}
