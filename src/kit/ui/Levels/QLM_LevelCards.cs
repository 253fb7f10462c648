namespace QLMSpace;

/// <summary>
/// Keeps a page of level cards in step with the levels asset. Its children are the cards, each with a level box; a level of
/// a world that has no card gets a copy of <see cref="cardTemplate"/> that shows the level's scene name, in the row of that
/// world's cards, and a row that grows too long is drawn closer and smaller. Put it before any component on the same
/// object that looks the cards up.
/// </summary>
public class QLM_LevelCards : Behaviour
{
    /// <summary>A card with a level box, copied for a level that has no card.</summary>
    public GameObject? cardTemplate;

    /// <summary>The path, inside the card, of the text that shows the scene name of the level it is copied for.</summary>
    public string nameText = "Name";

    /// <summary>The most that a row may span from the middle of its first card to that of its last.</summary>
    public float rowWidth;

    /// <summary>By world: the text that shows how many levels the world has. Unset entries are skipped.</summary>
    public List<Text?> numberOfLevelsTexts = [];

    /// <summary>How the number of levels of a world is written; {0} is the number.</summary>
    public string format = "{0}";

    protected override void OnCreate()
    {
        var worlds = QLM_LevelsManager.instance.world;
        var rows = Enumerable.Range(0, worlds.Count).Select(Cards).ToList();
        var spacing = rows.Select(Step).FirstOrDefault(step => step != Vector3.Zero);
        for (int world = PlayerData.Levels.FirstWorld; world < worlds.Count; world++)
        {
            int levels = Utilities.Levels.GetNumberOfLevelsOfWorld(world) - 1;
            if (numberOfLevelsTexts.HasIndex(world) && numberOfLevelsTexts[world].Exists()) numberOfLevelsTexts[world]!.text = Written(levels);
            LayOutRow(world, levels, rows[world], Step(rows[world]) is { } own && own != Vector3.Zero ? own : spacing);
        }
    }

    string Written(int levels)
    {
        try
        {
            return string.Format(Application.Culture, format, levels);
        }
        catch (FormatException)
        {
            FieldCheck.BadForm(this, nameof(format), format, "which cannot write a number", "\"{0}\" is used instead");
            return levels.ToString(Application.Culture);
        }
    }

    /// <param name="step">From one level's card to the next; a row of one card takes that of another row.</param>
    void LayOutRow(int world, int levels, List<QLM_LevelBox> cards, Vector3 step)
    {
        if (cards.Count == 0)
        {
            if (levels > 0)
                FieldCheck.Lacks(this, $"world {world}", $"world {world} has no card on this page, so its levels cannot be placed. "
                    + "Give the page one card with a level box of that world.");
            return;
        }
        var origin = cards[0].Transform.LocalPosition - step * (cards[0].worldAndLevel.Y - 1);
        for (int level = 1; level <= levels; level++)
            if (!cards.Exists(card => card.worldAndLevel.Y == level) && AddCard(new(world, level)) is { } added) cards.Add(added);

        float span = step.Length() * (levels - 1), shrink = rowWidth > 0 && span > rowWidth ? rowWidth / span : 1;
        foreach (var card in cards.Where(card => card.worldAndLevel.Y <= levels))
        {
            card.Transform.LocalPosition = origin + step * shrink * (card.worldAndLevel.Y - 1);
            if (shrink < 1) card.Transform.LocalScale = new(shrink, shrink, 1);
        }
    }

    /// <summary>Zero when it cannot be told: fewer than two cards, or two for one level.</summary>
    static Vector3 Step(List<QLM_LevelBox> cards) =>
        cards.Count >= 2 && cards[1].worldAndLevel.Y - cards[0].worldAndLevel.Y is > 0 and var levels
            ? (cards[1].Transform.LocalPosition - cards[0].Transform.LocalPosition) / levels : Vector3.Zero;

    /// <summary>The cards of a world among the children, by level.</summary>
    List<QLM_LevelBox> Cards(int world) =>
    [
        .. Transform.Children.Select(child => child.GameObject.GetComponent<QLM_LevelBox>())
            .OfType<QLM_LevelBox>().Where(box => box.worldAndLevel.X == world).OrderBy(box => box.worldAndLevel.Y),
    ];

    /// <summary>The copy is made under a sleeping holder, so that its level is set before any of its steps runs.</summary>
    QLM_LevelBox? AddCard(Int2 worldAndLevel)
    {
        if (!FieldCheck.IsSet(cardTemplate, this, nameof(cardTemplate),
                $"level {worldAndLevel.Y} of world {worldAndLevel.X} gets no card", "the template of a card with a LevelBox"))
            return null;
        var holder = new GameObject("Holder", Transform);
        holder.SetActive(false);
        var card = cardTemplate.Copy(holder.Transform);
        if (card.GetComponent<QLM_LevelBox>() is not { } box)
        {
            FieldCheck.Lacks(this, "box", "\"cardTemplate\" has no LevelBox, so it cannot stand for a level.");
            holder.Destroy();
            return null;
        }
        string scene = Utilities.Levels.GetSceneNameFromWorldAndLevel(worldAndLevel);
        card.Name = scene;
        box.worldAndLevel = worldAndLevel;
        if (card.Transform.Find(nameText)?.GameObject.GetComponent<Text>() is { } name) name.text = scene;
        else FieldCheck.Lacks(this, nameof(nameText), $"\"nameText\" is \"{nameText}\", but the card has no text there, "
            + "so its cards do not show their level's name.");
        card.Transform.SetParent(Transform, keepWorldPlacement: false);
        holder.Destroy();
        return box;
    }
}
