namespace Quillmar.Engine;

/// <summary>Keeps NaN and infinity out of the simulation, where they would spread from body to body.</summary>
static class FiniteInput
{
    public static bool Accepts(Component receiver, bool finite, string what)
    {
        if (finite) return true;
        var owner = receiver.GameObject;
        Log.Error($"{owner?.Name ?? receiver.GetType().Name} was given a {what} that is not a finite number; it is ignored.", owner);
        return false;
    }
}
