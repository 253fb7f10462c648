namespace QLMSpace;

/// <summary>The corners of a level part's rectangle.</summary>
public abstract class PartGuides
{
    public Transform? leftUpLimit;
    public Transform? leftDownLimit;
    public Transform? rightUpLimit;
    public Transform? rightDownLimit;
}

/// <summary>The corners of a static part, which is placed at the left-up one.</summary>
public class StaticLevelPart_Guides : PartGuides;

/// <summary>The corners of a chained part. Parts join by their top corners when going sideways, else by their left ones.</summary>
public class LevelPart_Guides : PartGuides
{
    /// <summary>A handle for editing tools.</summary>
    public Transform? guideToContinue;

    internal Transform? Entry(DirectionToGenerate direction) => direction switch
    {
        DirectionToGenerate.Left => rightUpLimit,
        DirectionToGenerate.Up => leftDownLimit,
        _ => leftUpLimit,
    };

    /// <summary>The corners of the side by which the part is left. The next part's entry goes on the joint.</summary>
    internal (Transform? Joint, Transform? Other) ExitEdge(DirectionToGenerate direction) => direction switch
    {
        DirectionToGenerate.Right => (rightUpLimit, rightDownLimit),
        DirectionToGenerate.Left => (leftUpLimit, leftDownLimit),
        DirectionToGenerate.Up => (leftUpLimit, rightUpLimit),
        _ => (leftDownLimit, rightDownLimit),
    };
}
