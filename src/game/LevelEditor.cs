namespace QLMSpace;

/// <summary>The catalogue of objects that level-building tools offer. The running game never reads it.</summary>
public class LevelEditor : QLM_LevelEditor
{
    public List<Category> categories = [];

    /// <summary>Where placed objects go.</summary>
    public Transform? parent;

    public int columns = 200;
    public int boxSize = 45;
    public bool showParent;

    /// <summary>Null in a game that has no catalogue.</summary>
    public static new LevelEditor? instance => TryLoad() as LevelEditor;
}

/// <summary>One page of the catalogue.</summary>
public class Category(string _name)
{
    public string name = _name;
    public List<ObjectOfCategory> objects = [new()];
    public bool divideInSubcategory;
    public List<Subcategory> subCategory = [];
    public bool isLocked;

    public Category() : this("") { }
}

/// <summary>A section of a page.</summary>
public class Subcategory(string _name)
{
    public string name = _name;
    public List<ObjectOfCategory> objects = [new()];

    public Subcategory() : this("") { }
}

/// <summary>A template on offer, with how a tool shows and places it.</summary>
public class ObjectOfCategory(GameObject? obj, float zPos, Texture? assetPreview, string description, bool isUI)
{
    public GameObject? obj = obj;
    public Texture? assetPreview = assetPreview;
    public float zPos = zPos;
    public string description = description;
    public bool isUI = isUI;

    public ObjectOfCategory() : this(null, 0, null, "", false) { }
}
