/*
 * Checks how a character is chosen, placed and dressed. The constructor registers the character
 * list, the costume list and the templates that the scenes draw on. Activate then plays a scene
 * with an activator at x = 3, which creates the player or picks it from its children, and Placed
 * is the result. Wear stores a costume item for that character and refreshes the Head socket,
 * whose children are what Worn returns.
 */
namespace Quillmar.Kit.Tests;

public class CharacterTests : KitTest
{
    const string Doubled = """ "multiplyCharacterScale": true, "multiplayCharacterScaleBy": [2, 2, 1] """;
    /// <summary>
    /// These are positions in the costume list. Position 0 is an entry without an object.
    /// </summary>
    const int Cap = 1, Crown = 2;

    /// <summary>
    /// Both characters share one template, so they differ only in their id and in the costume
    /// stored for it.
    /// </summary>
    public CharacterTests() => stage
        .With("Data/CharactersManager", """
            { "type": "CharactersManager", "charactersInfo": [{ "characterObj": "Templates/Hero" }, { "characterObj": "Templates/Hero" }] }
            """)
        .With("Data/CostumesFactory", """
            { "type": "CostumesFactory", "howToAssignTheItemsInCharacters": "EachCharacterUsesIndependentCostumeItems",
              "costumeCategories": [{ "items": [{},
                { "gameObjectOfItem": "Templates/Cap", "positionOffset": [1, 0, 0], "rotationOffset": [0, 0, 20] },
                { "gameObjectOfItem": "Templates/Crown" }] }] }
            """)
        .With("Templates/Cap", """{ "name": "Cap" }""")
        .With("Templates/Crown", """{ "name": "Crown" }""")
        .With("Templates/Hero", """
            { "name": "Hero", "scale": [0.5, 0.5, 1], "components": [
                { "type": "Player" }, { "type": "RigidBody2D" }, { "type": "BoxCollider2D" }, { "type": "DismountPlayer" }],
              "children": [{ "name": "Head", "components": [{ "type": "CostumeItemInstantiator" }] }] }
            """);

    static QLM_Player Placed => QLM_Player.Instance!.GetComponent<QLM_Player>()!;

    IReadOnlyList<Transform> Worn => stage["Head"].Transform.Children;

    void Activate(string fields, string children = "") => stage.Play($$"""
        {{Inputs.Service}},
        { "name": "Start", "position": [3, 0, 0], "components": [{ "type": "PlayerActivator", {{fields}} }], "children": [{{children}}] }
        """);

    /// <summary>
    /// The item must be stored before the refresh, which reads it. The step lets the replaced item
    /// disappear before Worn is counted.
    /// </summary>
    void Wear(int item)
    {
        PlayerData.Costumes.PutItemInCharacter(0, item, Placed.characterID);
        stage.Get<QLM_CostumeItemInstantiator>().RefreshItem();
        stage.Step();
    }

    [Fact]
    public void The_saved_character_appears_at_the_activator_in_its_own_costume()
    {
        Activate(""" "characterToActivate": "SpecificCharacter", "idOfCharacterToActivate": 1, "setAsSelectedCharacter": true """);
        // Character 0 is given the Cap as a decoy: if costumes were shared or the wrong id were
        // restored, the Cap would show instead of the Crown.
        PlayerData.Costumes.PutItemInCharacter(0, Cap, 0);
        Wear(Crown);

        // With no fields the activator falls back on the selection that the first run saved, which
        // is character 1.
        Activate("");
        Assert.Equal((1, 3f, null), (Placed.characterID, Placed.Transform.Position.X, Placed.Transform.Parent));
        Assert.Equal("Crown", Assert.Single(Worn).Name);
    }

    [Theory]
    [InlineData("KeepOriginalPrefabRotation", 0)]
    [InlineData("SetRotationOfThisObject", 30)]
    public void The_character_is_turned_as_its_template_or_as_the_activator(string mode, float angle)
    {
        // The activator is turned by 30 degrees in both cases and the template by none, so the
        // angle tells whose rotation was used.
        stage.Play($$"""
            {{Inputs.Service}}, { "rotation": [0, 0, 30], "components": [{ "type": "PlayerActivator", "initialRotation": "{{mode}}" }] }
            """);
        Assert.Equal(angle, Placed.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_socket_warns_of_children_of_its_own_and_removes_them()
    {
        stage.Play("""{ "name": "Head", "components": [{ "type": "CostumeItemInstantiator" }], "children": [{}] }""").Step();
        Assert.Equal(2, stage.TakeLog(LogLevel.Warning).Count(text => text.StartsWith("The GameObject Head ")));
        Assert.Empty(Worn);
    }

    [Fact]
    public void Inside_a_character_box_the_specific_character_is_that_of_the_box()
    {
        stage.Play($$"""
            {{Inputs.Service}}, { "components": [{ "type": "CharacterBox", "characterIndex": 1 }],
              "children": [{ "components": [{ "type": "PlayerActivator", "characterToActivate": "SpecificCharacter" }] }] }
            """);
        Assert.Equal(1, Placed.characterID);
    }

    [Fact]
    public void A_random_character_is_any_of_the_list()
    {
        Activate(""" "characterToActivate": "RandomCharacter" """);
        var drawn = new SortedSet<int>();
        // If both characters are equally likely, twenty draws miss one of them about once in
        // 500,000 runs.
        for (int i = 0; i < 20; i++)
        {
            Scene.Load(Stage.SceneName);
            stage.Step();
            drawn.Add(Placed.characterID);
        }
        Assert.Equal([0, 1], drawn);
    }

    [Fact]
    public void Of_several_children_only_the_chosen_one_stays_and_is_the_player()
    {
        static string Child(int id) => $$"""{ "name": "C{{id}}", "components": [{ "type": "Player", "characterID": {{id}} }] }""";
        Activate("""
            "activationType": "EnableTheCharacterInChildObjects", "characterToActivate": "SpecificCharacter", "idOfCharacterToActivate": 1
            """, $"{Child(0)}, {Child(1)}, {Child(2)}");
        // The search includes inactive objects, so the other two children must have been removed,
        // not merely switched off.
        Assert.Same(Placed, Assert.Single(Scene.FindAll<QLM_Player>(Search.IncludeInactive)));
        Assert.Equal(("C1", null), (Placed.Name, Placed.Transform.Parent));
    }

    [Fact]
    public void A_preview_is_scaled_and_inert()
    {
        // The template's scale of 0.5 times 2 gives 1. Absent names no component and must not keep
        // DismountPlayer, listed after it, from being disabled.
        Activate(Doubled + """
            , "setPlayerAsChildOfThisObject": true, "blockInputControlsInThisScene": true, "disableColliderOfCharacterInThisScene": true,
            "setRigidbodyOfCharacterAsKinematicInThisScene": true,
            "disablePlayerComponents": true, "componentsToDisable": ["Absent", "DismountPlayer"]
            """);
        // The key is held for ten frames, so an unchanged position shows that the input is
        // blocked.
        stage.Input.Press("left");
        stage.Step(10);
        Assert.Equal((new Vector3(3, 0, 0), Vector3.One), (Placed.Transform.Position, stage["Start/Hero"].Transform.LocalScale));
        Assert.False(CrossPlatformInputs.GetInput(Inputs.Left)
            || stage.Get<Collider>().Enabled
            || stage.Get<QLM_DismountPlayer>().Enabled);
    }

    [Fact]
    public void An_unknown_character_is_reported_once_and_not_saved_as_the_selection()
    {
        // The scale is set as well, so that the missing character is met by more than one setting
        // and still gives a single error.
        Activate(Doubled + """, "characterToActivate": "SpecificCharacter", "idOfCharacterToActivate": 7, "setAsSelectedCharacter": true """);
        Assert.Equal(0, PlayerData.CharacterSelection.GetSelectedCharacter());
        Assert.Contains("no character with the id 7", Assert.Single(stage.TakeErrors()));
    }

    [Theory]
    [InlineData(Doubled, 1, 2)]
    [InlineData("", 0.5f, 1)]
    public void An_item_put_on_while_facing_left_leaves_the_facing_alone_and_fits_as_ever(
        string fields, float heroScale, float itemScale)
    {
        Activate(fields);
        Wear(Cap);
        var cap = Assert.Single(Worn);
        // The item is 1 unit in size at the template's scale of 0.5 and grows with the multiplier,
        // to 2 when the hero is doubled.
        Assert.Equal((itemScale, Vector3.UnitX), (cap.WorldScale.X, cap.LocalPosition));
        var fit = cap.LocalScale;

        // Mirroring makes the hero's x scale negative. Refitting the item must neither undo that
        // nor carry the sign into the item's local scale.
        Placed.Transform.Mirror();
        Wear(Cap);
        cap = Assert.Single(Worn);
        Assert.Equal((new Vector3(-heroScale, heroScale, 1), fit), (Placed.Transform.LocalScale, cap.LocalScale));
        Assert.Equal(20, cap.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void An_item_or_category_that_no_longer_exists_leaves_the_socket_empty_and_is_told_once()
    {
        stage.Play("""{ "template": "Templates/Hero" }""");
        Wear(Cap);
        Wear(9);
        // Repeating the same missing item must not repeat the error. The missing category below
        // has a message of its own, also given once.
        Wear(9);
        Assert.Empty(Worn);
        Assert.StartsWith("Please reset the saved data", Assert.Single(stage.TakeErrors()));

        stage.Get<QLM_CostumeItemInstantiator>().categoryID = 1;
        Wear(Cap);
        Wear(Cap);
        Assert.StartsWith("Please select another category in the object Head,", Assert.Single(stage.TakeErrors()));
    }
}
