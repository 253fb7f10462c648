namespace QLMSpace;

/// <summary>
/// The word, once, for a component whose settings leave it unable ever to act, as its defaults may: a speed of 0, say.
/// </summary>
static class StillSettings
{
    /// <param name="text">What is so and what follows from it, and the cure.</param>
    public static void Say(Component owner, string key, string text) =>
        Log.WarningOnce((owner, key, "still"), $"{FieldCheck.OwnerName(owner)}: {text}", owner.GameObject);
}
