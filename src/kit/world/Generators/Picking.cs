namespace QLMSpace;

/// <summary>How generators choose among their templates and places.</summary>
static class Picking
{
    /// <summary>An index at random, or else the one whose turn it is, starting over past the end. 0 for an empty list.</summary>
    public static int Index(int turn, int count, bool atRandom) => atRandom ? Rng.Range(0, count) : turn < count ? turn : 0;

    /// <summary>The wanted place, where 0 stands for any of the others. Null when the list has no such place.</summary>
    public static TPlace? Place<TPlace>(List<TPlace?> places, int wanted) where TPlace : class =>
        places.ElementAtOrDefault(wanted == 0 && places.Count > 0 ? Rng.Range(1, places.Count) : wanted);
}
