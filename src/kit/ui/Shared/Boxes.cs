namespace QLMSpace;

/// <summary>For the boxes of menus: frames that stand for a level or an article, and show its state by lists of objects.</summary>
public static class Boxes
{
    /// <summary>
    /// Hides the objects of all the lists, but for those of the chosen one, which are shown. Gaps are skipped, and an object
    /// that is to stay shown is not switched off in between.
    /// </summary>
    /// <param name="chosen">Null hides everything.</param>
    public static void ShowOnly(List<GameObject?>? chosen, params ReadOnlySpan<List<GameObject?>> lists)
    {
        foreach (var list in lists)
            foreach (var target in list)
                if (chosen is null || !chosen.Contains(target)) target.SetActiveIfExists(false);
        chosen?.SetAllActive(true);
    }

    /// <summary>The nearest box at or above a component, or null when there is none or the designer did not ask for it.</summary>
    public static TBox? EnclosingBox<TBox>(this Component inside, bool wanted) where TBox : Component =>
        wanted ? inside.GetComponentInParent<TBox>(includeInactive: true) : null;
}
