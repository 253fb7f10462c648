/*
 * Both questions are one search in AnyIs, which stops at the first condition that gives the wanted
 * outcome. All are met when none gives false, so an empty list passes AllMet and fails AnyMet.
 */
namespace QLMSpace;

/// <summary>Tests a list of conditions on a subject, in order and only as far as needed, without allocating.</summary>
static class ConditionLists
{
    public static bool AllMet<TSubject, T>(this List<T> conditions, TSubject subject, Func<TSubject, T, bool> isMet) =>
        !AnyIs(false, conditions, subject, isMet);

    public static bool AnyMet<TSubject, T>(this List<T> conditions, TSubject subject, Func<TSubject, T, bool> isMet) =>
        AnyIs(true, conditions, subject, isMet);

    /// <summary>
    /// The caller's function travels as the subject, so the static lambda captures nothing.
    /// </summary>
    public static bool AllMet<T>(this List<T> conditions, Func<T, bool> isMet) =>
        conditions.AllMet(isMet, static (isMet, condition) => isMet(condition));

    public static bool AnyMet<T>(this List<T> conditions, Func<T, bool> isMet) =>
        conditions.AnyMet(isMet, static (isMet, condition) => isMet(condition));

    static bool AnyIs<TSubject, T>(bool outcome, List<T> conditions, TSubject subject, Func<TSubject, T, bool> isMet)
    {
        foreach (var condition in conditions)
            if (isMet(subject, condition) == outcome) return true;
        return false;
    }
}
