namespace QLMSpace;

/// <summary>A difficulty level of the chained and of the static level generator.</summary>
public class DifficultyLevel : PacedDifficulty
{
    /// <summary>The score that starts this level.</summary>
    public int scoreIndex;

    /// <summary>The templates of its parts.</summary>
    public List<GameObject?> levelParts = [];

    public Order orderToGenerate;

    /// <summary>In carousel mode, chained parts move at twice this many units a second.</summary>
    public float carouselSpeed = 2;

    private protected override int StartingScoreID => scoreIndex;

    /// <summary>The index of the template to use now. The turn moves on whether or not a part comes of it.</summary>
    internal int TakeTurn(ref int turn)
    {
        int index = Picking.Index(turn, levelParts.Count, orderToGenerate == Order.Random);
        turn = index + 1;
        return index;
    }

    /// <summary>The template at an index. An empty slot earns the generator a warning.</summary>
    internal GameObject? TemplateAt(int index, QLM_LevelGenerator generator, string componentName)
    {
        if (!levelParts.HasIndex(index)) return null;
        if (levelParts[index].Exists()) return levelParts[index];
        Log.Warning($"Oops!, The Level Part with index: {index} (In the Difficulty {generator.GetCurrentDifficulty()}) is Null "
            + $"(In the {componentName} component). In the GameObject with name: {generator.Name}", generator);
        return null;
    }
}
