/*
 * Runs conversations from their trigger to their last answer and checks what is shown, saved and
 * changed in the game. Play builds one scene for the tests: a Sage with two dialogs, "Ready?" and
 * "Go.", one window, one answer button, and objects for the actions to work on. Tests vary it by
 * passing JSON fragments, click through it with Reply, and read the screen through Question and
 * Offer, which are null while their object is hidden. Frames last 0.02 seconds, which turns the
 * delays in the scenes into the frame counts expected here.
 */
namespace Quillmar.Kit.Tests;

public class DialogueTests : KitTest
{
    /// <summary>
    /// GoOn names no actionID and so relies on the default action being the one that opens another
    /// dialog.
    /// </summary>
    const string Finish = """{ "actionID": 1 }""", GoOn = """{ "dialogToGo": 1 }""";
    /// <summary>
    /// Switches typing off, so that a question stands in full after the single step in Play.
    /// </summary>
    const string AtOnce = """ "showDialogWithTypingEffect": false """;

    readonly RecordedSound sound;

    /// <summary>
    /// Set in the constructor because a field initializer cannot use the inherited stage.
    /// </summary>
    public DialogueTests() => sound = RecordedSound.On(stage, "ding");

    string? Question => stage["Window"].IsActive ? stage.Get<Text>("Window").text : null;
    string? Offer => stage["Reply"].IsActive ? stage.Get<Text>("Reply").text : null;

    /// <summary>
    /// The fragments land in different places: actions in the first answer, answer right behind
    /// that list (so it must bring its own leading comma), first in the first dialog, fields in the
    /// manager and others at the end of the scene. Passing first replaces AtOnce, so a test that
    /// still wants an untyped question has to repeat it. The closing step lets a conversation that
    /// opens at the start appear.
    /// </summary>
    void Play(string actions = Finish, string fields = "", string first = AtOnce, string how = "WhenTheObjectStartsAtTheScene",
        string others = "", string answer = "") => stage.Play($$"""
        { "name": "Sage", "components": [{{ZoneVisitor.Zone}}, { "type": "DialogueManager", "howToStartDialog": "{{how}}",
          "requiredInput": {{Inputs.Use}}, "buttonToStartDialog": "@talk", "dialogNameIDToSave": "Sage",
          "windowsForDialogs": [{ "dialogWindow": "@window", "dialogText": "@window" }],
          "buttonsForAnswers": [{ "button": "@reply", "buttonText": "@reply" }], "dialogs": [
            { "question": "Ready?", "answers": [{ "answerText": "Yes", "actions": [{{actions}}]{{answer}} }], {{first}} },
            { "question": "Go.", {{AtOnce}}, "answers": [{ "answerText": "Bye", "actions": [{{Finish}}] }] }], {{fields}} }] },
        { "components": [{ "type": "Canvas" }], "children": [
          { "name": "Window", "id": "window", "components": [{ "type": "UiRect", "anchor": "Top" }, { "type": "Text" }] },
          { "name": "Reply", "id": "reply", "components": [{ "type": "UiRect", "anchor": "Left" }, { "type": "Button" }, { "type": "Text" }] },
          { "name": "Talk", "id": "talk", "components": [{ "type": "UiRect", "anchor": "Right" }, { "type": "Button" }] }] },
        { "name": "Gate", "id": "gate" }, { "name": "Prize", "id": "prize", "active": false },
        { "name": "Speaker", "components": [{ "type": "AudioSource" }] },
        { "position": [0, 0, -10], "components": [{ "type": "Camera" }] }, {{Inputs.Service}}, {{ZoneVisitor.Object}}, {{others}}
        """).Step();

    /// <summary>
    /// The second frame gives the effects of the click time to show before a test reads them.
    /// </summary>
    void Reply() => stage.Click("Reply").Step(2);

    /// <summary>
    /// Plays the same list of events for each trigger and notes which of them open the window, so
    /// an extra opening fails the test just as a missing one does.
    /// </summary>
    [Theory]
    [InlineData("WhenTheObjectStartsAtTheScene", "start")]
    [InlineData("OnEnter", "enter")]
    [InlineData("OnExit", "leave")]
    [InlineData("WhileInsideTheCollider", "enter")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "press")]
    [InlineData("OnPressUIButton", "button")]
    [InlineData("OnClickOrTouch", "click")]
    public void Each_trigger_opens_the_conversation_and_nothing_else_does(string how, string expected)
    {
        Play(how: how);
        (string Name, Func<Stage> Do)[] events =
        [
            ("start", () => stage), ("outside", () => stage.Hold("e")), ("enter", stage.EnterZone), ("press", () => stage.Hold("e")),
            ("leave", stage.LeaveZone), ("button", () => stage.Click("Talk")), ("click", () => stage.ClickAt(new(640, 360))),
        ];
        var openers = new List<string>();
        foreach (var (name, act) in events)
        {
            act().Step(2);
            if (Question is null) continue;
            openers.Add(name);
            // Finishes the conversation, so that a window left open is not counted for the next
            // event as well.
            Reply();
        }
        Assert.Equal([expected], openers);
    }

    /// <summary>
    /// Entering opens the first kind and the key opens the second. After leaving and entering again
    /// the first is still hidden, while the second has stayed open throughout.
    /// </summary>
    [Theory]
    [InlineData("WhileInsideTheCollider", null)]
    [InlineData("ActivatingInputWhileInsideTheCollider", "Ready?")]
    public void Leaving_hides_only_a_while_inside_conversation_which_then_stays_shut(string how, string? left)
    {
        Play(how: how);
        stage.EnterZone().Hold("e").LeaveZone().EnterZone().Step(2);
        Assert.Equal(left, Question);
    }

    /// <summary>
    /// The answer moves on first, adds 5 to the score at once and would show the prize a second
    /// later. Moving on must keep the score but cancel the delayed action.
    /// </summary>
    [Fact]
    public void Going_on_lets_prompt_actions_run_and_calls_off_later_ones_and_the_old_answer()
    {
        Play($$"""{{GoOn}}, { "actionID": 12, "valueToIncreaseToScore": 5 }, { "actionID": 8, "obj": "@prize", "delayToExecuteAction": 1 }""",
            how: "OnPressUIButton");
        stage.Click("Talk").Step();
        Reply();
        // Clicking the opener during a conversation must not start it over, and 60 frames are 1.2
        // seconds, past the delay of the cancelled action.
        stage.Click("Talk").Step(60);
        Assert.Equal(("Go.", "Bye", false), (Question, Offer, stage["Prize"].IsActive));
        Reply();
        // Both dialogs share one button. A score of 5 and not 10 shows that the first answer no
        // longer listens when the second is clicked.
        Assert.Equal((null, null, 5), (Question, Offer, PlayerData.Scores.GetCurrentScore(0)));
        stage.Click("Talk");
        Assert.Equal("Ready?", Question);
    }

    /// <summary>
    /// Six letters at 0.1 seconds each take 0.6 seconds, or 30 frames: one in Play, 26 here and 3
    /// more until the answers. The last letter is up after 0.5 seconds, so at frame 27 the text is
    /// complete while its final wait still runs.
    /// </summary>
    [Fact]
    public void A_question_is_typed_and_its_answers_follow_the_last_wait_or_a_skip()
    {
        string typed = $"""
            "typingTime": 0.1, "showAnswersWhenTypingFinishes": true, "canSkipTypingWithInput": true, "inputToSkipTyping": {Inputs.Jump}
            """;
        Play(first: typed);
        Assert.Equal("R", Question);
        stage.Step(26);
        Assert.Equal(("Ready?", null), (Question, Offer));
        Assert.Equal(3, stage.StepUntil(() => Offer == "Yes"));

        Play(first: typed);
        stage.Hold("space").Step(2);
        Assert.Equal(("Ready?", "Yes"), (Question, Offer));
    }

    [Fact]
    public void The_clip_and_the_answers_of_an_untyped_question_keep_their_own_delays()
    {
        Play(first: $"""
            {AtOnce}, "showAnswersWhenTypingFinishes": true, "delayToShowAnswers": 0.4, "playClipWhenTheDialogIsOpened": true,
            "delayToPlayClip": 0.2, "_audioSourceName": "Speaker", "clipToPlay": "Sounds/ding.wav"
            """);
        // The tuple is evaluated from left to right, so the second count begins where the first
        // ended. With the frame in Play the clip comes at frame 10 (0.2 seconds) and the answers
        // at frame 20 (0.4 seconds).
        Assert.Equal((9, 10), (stage.StepUntil(() => sound.Started == "ding"), stage.StepUntil(() => Offer == "Yes")));
    }

    /// <summary>
    /// The second reply finishes the conversation, yet the saved id stays 1 and the restart opens
    /// "Go.". An id of 9 matches neither dialog, so the first one opens instead.
    /// </summary>
    [Fact]
    public void The_last_opened_dialog_is_resumed_even_after_finishing_unless_it_is_gone()
    {
        Play(GoOn, """ "saveLastOpenedDialog": true """);
        Reply();
        Reply();
        stage.Start(Stage.SceneName);
        Assert.Equal(("Go.", 1), (Question, DataSaveManager.GetInt("CurrentDialogOf_Sage")));
        DataSaveManager.SetInt("CurrentDialogOf_Sage", 9);
        stage.Start(Stage.SceneName);
        Assert.Equal("Ready?", Question);
    }

    /// <summary>
    /// The finish is saved under the name of the dialog, so it outlasts the restart. The second
    /// setting decides whether the Sage itself is switched off or just stays silent.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void A_conversation_finished_for_good_stays_shut_after_a_restart(string hides)
    {
        Play(fields: $""" "doNotShowTheDialogAgainOnceItFinishes": true, "disableThisObjectIfDialogHasBeenFinisedBefore": {hides} """);
        Reply();
        stage.Start(Stage.SceneName).Step();
        Assert.Equal((null, hides == "false", 1), (Question, stage["Sage"].IsActive, DataSaveManager.GetInt("DialogIsFinished-Sage")));
    }

    /// <summary>
    /// Costume item 2 is given and item 1 is put on, so the two actions are checked apart. Both
    /// leave out the category and work on category 0.
    /// </summary>
    [Fact]
    public void An_answer_gives_and_equips_things()
    {
        Play("""
            { "actionID": 4, "characterToUnlock": 1 }, { "actionID": 13, "characterToUse": 1 }, { "actionID": 2, "weaponToUnlock": 1 },
            { "actionID": 5, "weaponToUse": 1 }, { "actionID": 3, "costumeItemID": 2 }, { "actionID": 6, "costumeItemID": 1 }
            """);
        Reply();
        Assert.Equal(
            (true, 1), (PlayerData.CharacterSelection.IsCharacterUnlocked(1), PlayerData.CharacterSelection.GetSelectedCharacter()));
        Assert.Equal((true, 1), (PlayerData.Weapons.IsWeaponInInventory(1), PlayerData.Weapons.GetTheWeaponInUse(1)));
        Assert.Equal((true, 1), (PlayerData.Costumes.IsItemInInventory(0, 2), PlayerData.Costumes.GetItemPlacedInCategory(0, 1)));
    }

    /// <summary>
    /// The factories get an empty entry at id 0, which puts the item under test at id 1. Their data
    /// is set before Play, so that the scene starts with it.
    /// </summary>
    [Fact]
    public void The_player_takes_up_the_weapon_and_puts_on_the_costume_at_once()
    {
        stage.With("Templates/Cap", """{ "name": "Cap" }""").With("Data/CostumesFactory", """
            { "type": "CostumesFactory", "costumeCategories": [{ "items": [{}, { "gameObjectOfItem": "Templates/Cap" }] }] }
            """).With("Templates/Sword", "{}").With("Data/WeaponFactory", """
            { "type": "WeaponFactory", "weaponCategories": ["Default"],
              "weaponsData": [{}, { "weaponType": "MeleeWeapon", "weaponGameObject": "Templates/Sword" }] }
            """);
        Play("""{ "actionID": 5, "weaponToUse": 1 }, { "actionID": 6, "costumeItemID": 1 }""", others: """
            { "position": [50, 0, 0], "components": [
                { "type": "RigidBody2D" }, { "type": "Player" }, { "type": "UseWeapon", "weaponPosition": "@hand" }],
              "children": [{ "id": "hand" }, { "name": "Head", "components": [{ "type": "CostumeItemInstantiator" }] }] }
            """);
        Reply();
        // Read straight after the reply without restarting the scene, as the change has to reach
        // the player who is already there.
        Assert.Equal((1, "Cap"), (stage.Get<QLM_UseWeapon>().weaponID, Assert.Single(stage["Head"].Transform.Children).Name));
    }

    /// <summary>
    /// Among the actions are one without an object and one with an unknown id. They stand before
    /// the clip and the parameters, so those also show that the list runs on past them.
    /// </summary>
    [Fact]
    public void An_answer_switches_objects_plays_a_clip_and_sets_parameters()
    {
        // Carries a value of each type, so that valueType alone decides which one is written. The
        // kind "other" matches no parameter.
        const string Set = """ "actionID": 10, "animator": "@model", "intValue": 2, "floatValue": 0.5, "boolValue": true """;
        string[] kinds = ["int", "float", "bool", "trigger", "other"];
        stage.With("Animations/A", """
            { "parameters": { "int": "int", "float": "float", "bool": "bool", "trigger": "trigger" }, "states": { "Idle": {} } }
            """);
        Play($$"""
            { "actionID": 8, "obj": "@prize" }, { "actionID": 9, "obj": "@gate" }, { "actionID": 9 }, { "actionID": 16 },
            { "actionID": 11, "_audioSourceName": "Speaker", "clipToPlay": "Sounds/ding.wav" },
            {{string.Join(", ", kinds.Select(kind => $$"""{ {{Set}}, "valueType": "{{kind}}", "parameterName": "{{kind}}" }"""))}}
            """, others: """{ "id": "model", "components": [{ "type": "Animator", "machine": "Animations/A" }] }""");
        Reply();
        var model = stage.Get<Animator>();
        Assert.Equal((true, false, "ding"), (stage["Prize"].IsActive, stage["Gate"].IsActive, sound.Started));
        Assert.Equal(
            (2, 0.5f, true, true),
            (model.GetInt("int"), model.GetFloat("float"), model.GetBool("bool"), model.IsTriggerSet("trigger")));
    }

    /// <summary>
    /// Finishing closes the window in the same reply that began the load, so a load tied to the
    /// open conversation would be lost here.
    /// </summary>
    [Fact]
    public void A_load_that_has_begun_outlasts_the_finish_of_the_conversation()
    {
        stage.WithScene("Second", "");
        Play($$"""{ "actionID": 7, "sceneNameToLoad": "Second", "showLoadingScreen": true, "loadingScreen": "@prize" }, {{Finish}}""");
        Reply();
        Assert.Equal((null, true), (Question, stage["Prize"].IsActive));
        stage.Step(15);
        Assert.Equal("Second", Scene.Name);
    }

    [Theory]
    [InlineData(14, "TotalPlaysWinned")]
    [InlineData(15, "TotalPlaysLosed")]
    public void An_answer_ends_the_level(int action, string counter)
    {
        Play($$"""{ "actionID": {{action}} }""", others: """
            { "position": [50, 0, 0], "components": [{ "type": "RigidBody2D" }, { "type": "Player" }] },
            { "components": [{ "type": "GameOverManager" }] }
            """);
        Reply();
        // Allows four seconds for the level to end and the result to be counted.
        stage.Step(200);
        Assert.Equal(1, DataSaveManager.GetInt(counter));
    }

    /// <summary>
    /// Leaves the quotation mark in the message open; each row adds its field name and closes it.
    /// </summary>
    const string Action = "DialogueManager: \"dialogs[0].answers[0].actions[0]";

    /// <summary>
    /// The ids lie outside the range on either side, many of them just one step beyond it, such as
    /// action 16 where the last is 15. The last row has a usable amount but a wrong score index.
    /// </summary>
    public static TheoryData<string, string> WrongIds() => new()
    {
        { """{ "dialogToGo": 7 }""", $"{Action}.dialogToGo\" is 7, but the ids in \"dialogs\" run from 0 to 1; no dialog is opened." },
        { """{ "actionID": 16 }""", $"{Action}.actionID\" is 16, but the ids in the list of actions run from 0 to 15; the action does nothing." },
        { """{ "actionID": 2, "weaponToUnlock": 3 }""",
          $"{Action}.weaponToUnlock\" is 3, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; the action does nothing." },
        { """{ "actionID": 5, "weaponToUse": -5 }""",
          $"{Action}.weaponToUse\" is -5, but the ids in the weapons of Data/WeaponFactory.json run from 0 to 2; the action does nothing." },
        { """{ "actionID": 3, "costumeCategoryID": 1 }""",
          $"{Action}.costumeCategoryID\" is 1, but the ids in the costume categories of Data/CostumesFactory.json run from 0 to 0; the action does nothing." },
        { """{ "actionID": 6, "costumeItemID": 3 }""",
          $"{Action}.costumeItemID\" is 3, but the ids in costume category 0 of Data/CostumesFactory.json run from 0 to 2; the action does nothing." },
        { """{ "actionID": 4, "characterToUnlock": 2 }""",
          $"{Action}.characterToUnlock\" is 2, but the ids in the characters of Data/CharactersManager.json run from 0 to 1; the action does nothing." },
        { """{ "actionID": 13, "characterToUse": -1 }""",
          $"{Action}.characterToUse\" is -1, but the ids in the characters of Data/CharactersManager.json run from 0 to 1; the action does nothing." },
        { """{ "actionID": 12, "scoreIndex": 4, "valueToIncreaseToScore": 5 }""",
          $"{Action}.scoreIndex\" is 4, but the ids in the score types of Data/ScoreTypesManager.json run from 0 to 3; the action does nothing." },
    };

    [Theory]
    [MemberData(nameof(WrongIds))]
    public void An_action_with_an_id_that_is_not_there_is_told_once_and_does_nothing(string action, string told)
    {
        Play(action);
        // Equips a known weapon first, so that an action that went ahead with its wrong id would
        // show as a change below.
        PlayerData.Weapons.SetTheWeaponInUse(1, 0);
        // Repeats the faulty action three times, while a single warning is expected.
        for (int click = 0; click < 3; click++) Reply();
        stage.Step(5);
        Assert.Equal([told], stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        // The conversation is still open with its answer, so a refused action neither closes it
        // nor moves it on.
        Assert.Equal(("Ready?", "Yes"), (Question, Offer));
        Assert.Equal((0, false, 1, false), (PlayerData.CharacterSelection.GetSelectedCharacter(),
            PlayerData.CharacterSelection.IsCharacterUnlocked(2), PlayerData.Weapons.GetTheWeaponInUse(0),
            PlayerData.Weapons.IsWeaponInInventory(3)));
        Assert.False(PlayerData.Costumes.IsItemInInventory(1, 0));
    }

    /// <summary>
    /// A missing window keeps the whole dialog shut, while a missing button costs just the answer
    /// and the question still appears.
    /// </summary>
    [Theory]
    [InlineData(""" "dialogWindowID": 1 """, "",
        "\"dialogs[0].dialogWindowID\" is 1, but the ids in \"windowsForDialogs\" run from 0 to 0; the dialog is not opened.", null, null)]
    [InlineData("", """, "buttonID": -1 """,
        "\"dialogs[0].answers[0].buttonID\" is -1, but the ids in \"buttonsForAnswers\" run from 0 to 0; the answer is not offered.", "Ready?", null)]
    public void A_dialog_or_answer_whose_window_or_button_is_not_there_is_told_once(
        string dialog, string answer, string told, string? question, string? offer)
    {
        Play(first: dialog == "" ? AtOnce : $"{AtOnce}, {dialog}", how: "OnPressUIButton", answer: answer);
        // Tries to open the dialog three times, as the warning must not be repeated with each
        // attempt.
        for (int click = 0; click < 3; click++) stage.Click("Talk").Step(2);
        Assert.Equal([$"DialogueManager: {told}"], stage.TakeLog(LogLevel.Warning));
        Assert.Empty(stage.TakeErrors());
        Assert.Equal((question, offer), (Question, Offer));
    }

    /// <summary>
    /// Here the id is valid but the object that the action needs is absent, which is reported as an
    /// error and not as a warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "actionID": 10, "valueType": "int" }""", "has no animator")]
    [InlineData("""{ "actionID": 11 }""", "has no audio source")]
    [InlineData("""{ "actionID": 14 }""", "GameOverManager")]
    public void An_action_that_lacks_something_says_so_and_the_conversation_goes_on(string action, string missing)
    {
        Play(action);
        Reply();
        Assert.Contains(missing, Assert.Single(stage.TakeErrors()));
        Assert.Equal(("Ready?", "Yes"), (Question, Offer));
    }
}
