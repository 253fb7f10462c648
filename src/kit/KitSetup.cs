namespace QLMSpace;

/// <summary>What a game that is built on the kit tells the engine about it.</summary>
public static class KitSetup
{
    /// <summary>Marks the kit's classes. Content names the game's subclass of each, which has no prefix.</summary>
    public const string ClassPrefix = "QLM_";

    /// <summary>Runs once, before the first scene.</summary>
    public static void Launch()
    {
        DataSaveManager.SetAsideUnreadableText();

        // Loading these grants a new player's starting items, which must be owned before anything asks.
        QLM_CharactersManager.TryLoad();
        QLM_CostumesFactory.TryLoad();
        QLM_WeaponFactory.TryLoad();

        // A store placed in the first scene would take itself for a duplicate of the one that saved them, and destroy its object.
        DataSaveManager.Close();
    }
}
