namespace QLMSpace.QuillmarLists;

/// <summary>A choice from one of the configuration lists, for a tool's picker.</summary>
public abstract class ListSelector
{
    public int Index;
}

public class ListOfCharacters : ListSelector;

public class ListOfCostumesCategories : ListSelector;

public class ListOfInputs : ListSelector;

public class ListOfLanguages : ListSelector;

public class ListOfScores : ListSelector;

public class ListOfWeapons : ListSelector;

public class ListOfWorlds : ListSelector;
