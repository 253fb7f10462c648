namespace QLMSpace;

/// <summary>The box of a character or a weapon: not owned, owned or selected, or replaced by the upgrades that are owned.</summary>
public abstract class UpgradableBox : Behaviour
{
    /// <summary>The box's frame, a child object. It is hidden while an upgrade stands in.</summary>
    public GameObject? parentBox;

    public bool enableUpgrades;

    protected abstract Article OwnArticle { get; }
    protected abstract IEnumerable<Article> UpgradeArticles { get; }
    protected abstract int SelectedId { get; }

    /// <summary>Shows what is saved now.</summary>
    public void RefreshSelection()
    {
        bool isReplaced = false;
        foreach (var upgrade in enableUpgrades ? UpgradeArticles : [])
        {
            bool isOwned = Owns(upgrade);
            Show(upgrade, visible: isOwned);
            isReplaced |= isOwned;
        }
        Show(OwnArticle, visible: !isReplaced);
    }

    protected abstract bool IsOwned(int id);

    /// <summary>Whether the asset has the article, after telling once when it does not.</summary>
    protected abstract bool IsKnown(string field, int id);

    /// <summary>An article that the asset does not have counts as not owned, whatever the save says.</summary>
    bool Owns(Article article) => IsKnown(article.Field, article.Id) && IsOwned(article.Id);

    protected override void OnEnable() => RefreshSelection();

    protected override void OnDisable()
    {
        // Reading would bring the save store back while a scene is being taken down.
        if (DataSaveManager.CanBeUsed()) RefreshSelection();
    }

    void Show(Article article, bool visible)
    {
        var chosen = !Owns(article) ? article.NotOwned : article.Id == SelectedId ? article.Selected : article.Owned;
        Boxes.ShowOnly(visible ? chosen : null, article.NotOwned, article.Owned, article.Selected);
        article.Frame.SetActiveIfExists(visible);
    }

    /// <summary>A character or a weapon, with the objects that show each of its states.</summary>
    protected readonly record struct Article(
        int Id, string Field, GameObject? Frame, List<GameObject?> NotOwned, List<GameObject?> Owned, List<GameObject?> Selected);
}
