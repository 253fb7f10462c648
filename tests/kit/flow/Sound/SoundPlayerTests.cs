/*
 * Checks the components that start sounds from zones, clicks, inputs, buttons and the states of
 * players and enemies. Each scene has a source named Speaker that the components find by name, and
 * a recorder collects every voice of the clip "ding". Play builds the zone scene, PlaySound and
 * PlayPlayerSound put one component in it, and tests then compare the number of voices and whether
 * a loop is still running. State conditions refer to states by their position in the default
 * catalogue, which StateIndex looks up.
 */
namespace Quillmar.Kit.Tests;

public class SoundPlayerTests : KitTest
{
    const string Sound = """ "_audioSourceName": "Speaker", "audioClip": "Sounds/ding.wav" """;

    static readonly string UseKey = Inputs.Keys[Inputs.Use];

    readonly RecordedSound output;

    /// <summary>
    /// xUnit creates the class anew for each case, so every case attaches its own recorder before
    /// anything is played.
    /// </summary>
    public SoundPlayerTests() => output = RecordedSound.On(stage, "ding");

    /// <summary>
    /// Stopped voices stay in the list, so this counts starts, not what is sounding now. IsLooping
    /// filters for a loop that has not been stopped.
    /// </summary>
    int Plays => output.Voices.Count;
    bool IsLooping => output.Voices.Exists(voice => voice is { Loops: true, IsStopped: false });

    void Play(string components) => stage.Play($$"""
        { "name": "Zone", "id": "zone", "components": [{{ZoneVisitor.Zone}}, {{components}}] },
        { "name": "Speaker", "components": [{ "type": "AudioSource" }] },
        { "position": [0, 0, -10], "components": [{ "type": "Camera" }] }, {{Inputs.Service}}, {{ZoneVisitor.Object}}
        """);

    /// <summary>
    /// With no extra fields the text ends in a comma before the closing brace, so this relies on
    /// the content reader accepting that.
    /// </summary>
    void PlaySound(string how, string fields = "") =>
        Play($$"""{ "type": "PlaySound", "howToPlay": "{{how}}", "inputRequired": {{Inputs.Use}}, {{Sound}}, {{fields}} }""");

    void PlayPlayerSound(string fields) =>
        Play($$"""{ "type": "PlaySoundsWithPlayerStates", "soundsAndConditions": [{ {{Sound}}, {{fields}} }] }""");

    /// <summary>Does each thing that could start a sound, and names those that did.</summary>
    string Tour()
    {
        (string Name, Action Do)[] events =
        [
            ("outside", () => stage.Hold(UseKey)),
            ("enter", () => stage.EnterZone()),
            ("press", () => { stage.Input.Press(UseKey); stage.Step(3); }),
            ("release", () => { stage.Input.Release(UseKey); stage.Step(3); }),
            ("leave", () => stage.LeaveZone()),
            ("click", () => stage.ClickAt(new(640, 360))),
            ("appear", () => { stage["Zone"].SetActive(false); stage["Zone"].SetActive(true); }),
        ];
        // The order matters: the key is used outside before the zone is entered, pressed and
        // released inside, and the zone is left before the click and the reappearance. Each event
        // thus finds the state that the one before it left.
        var heard = new List<string>();
        foreach (var (name, act) in events)
        {
            // A name is added once per new voice, so a sound that starts twice on entering reads
            // "enter enter" and fails the comparison. Sounds from loading the scene are not
            // counted.
            int before = Plays;
            act();
            heard.AddRange(Enumerable.Repeat(name, Plays - before));
        }
        return string.Join(' ', heard);
    }

    [Theory]
    [InlineData("OnEnter", "PressingTheInput", "enter")]
    [InlineData("OnExit", "PressingTheInput", "leave")]
    [InlineData("OnClickOrTouch", "PressingTheInput", "click")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "PressingTheInput", "press")]
    [InlineData("ActivatingInputWhileInsideTheCollider", "ReleasingTheInput", "release")]
    [InlineData("WhenTheObjectAppearsOnTheScene", "PressingTheInput", "appear")]
    public void A_one_shot_sounds_on_its_own_event_and_again_only_if_allowed(string how, string moment, string expected)
    {
        PlaySound(how, $""" "inputControlAction": "{moment}", "playOnlyOnce": false """);
        Assert.Equal(expected, Tour());
        Assert.Equal(expected, Tour());
        // The sound has already played in both tours, so setting this now must silence a third
        // one.
        stage.Get<QLM_PlaySound>().playOnlyOnce = true;
        Assert.Equal("", Tour());
        Assert.DoesNotContain(output.Voices, voice => voice.Loops);
    }

    [Fact]
    public void A_zone_loops_on_every_visit()
    {
        PlaySound("WhileInsideTheCollider");
        for (int visit = 0; visit < 2; visit++)
        {
            stage.EnterZone();
            Assert.True(IsLooping);
            stage.LeaveZone();
            Assert.False(IsLooping);
        }
    }

    [Fact]
    public void A_held_input_loops_only_inside_even_if_it_was_pressed_outside()
    {
        // The key goes down outside, so no new press happens inside: entering alone must start the
        // loop and leaving must stop it. The two visits give two voices, however many frames the
        // key is held.
        PlaySound("ActivatingInputWhileInsideTheCollider", """ "inputControlAction": "WhileHoldingDown" """);
        stage.Input.Press(UseKey);
        stage.Step(2);
        Assert.False(IsLooping);
        stage.EnterZone();
        Assert.True(IsLooping);
        stage.Step(3).LeaveZone();
        Assert.False(IsLooping);
        stage.EnterZone();
        Assert.True(IsLooping);
        stage.Input.Release(UseKey);
        stage.Step();
        Assert.Equal((false, 2), (IsLooping, Plays));
    }

    [Fact]
    public void A_source_is_found_again_by_name_and_kept_when_there_is_no_better()
    {
        PlaySound("OnEnter");
        var player = stage.Get<QLM_PlaySound>();
        var first = player.audioSource!;
        // No object is called Speaker now, so the lookup finds nothing and the source it had is
        // kept.
        first.GameObject.Name = "Renamed";
        Assert.Same(first, player.audioSource);

        first.GameObject.Destroy();
        // Entering with no source at all must pass without an exception. The next visit, after a
        // new Speaker exists, has to find it.
        stage.Step().EnterZone().LeaveZone();
        var second = new GameObject("Speaker").AddComponent<AudioSource>();
        stage.EnterZone();
        Assert.True(second.IsPlaying);

        // A source set by hand wins, although an object named Speaker is still in the scene.
        player.audioSource = new GameObject("Third").AddComponent<AudioSource>();
        Assert.Equal("Third", player.audioSource!.Name);
    }

    [Fact]
    public void A_button_plays_when_clicked_and_says_what_it_lacks()
    {
        stage.Play($$"""
            { "name": "Speaker", "components": [{ "type": "AudioSource" }] },
            { "components": [{ "type": "Canvas" }], "children": [
              { "name": "Ok", "components": [{ "type": "Image" }, { "type": "PlaySoundOnButtonPress", {{Sound}} }] }] }
            """).Click("Ok");
        Assert.Equal("ding", output.Started);

        stage["Speaker"].Destroy();
        // With both the source and the clip gone, one click reports both faults, the clip first.
        stage.Get<QLM_PlaySoundOnButtonPress>().audioClip = null;
        stage.Click("Ok");
        const string Start = "The QLM_PlaySoundOnButtonPress Component of the GameObject: Ok do not have";
        Assert.Equal([$"{Start} a Clip to play.", $"{Start} an Audio Source to play the sound."], stage.TakeErrors());
    }

    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void A_state_sound_starts_once_each_time_its_conditions_start_to_hold(string loops)
    {
        PlayPlayerSound($$"""
            "playWhileConditionIsMet": {{loops}}, "conditionsOfStates": [{ "playerState": {{StateIndex.OfPlayer(PlayerState.PlayerIsMoving)}} }]
            """);
        // The state holds for three frames in each round, yet the voice count equals the round
        // number, because only the change to true starts a sound.
        for (int time = 1; time <= 2; time++)
        {
            PlayerStates.SetBoolState(PlayerState.PlayerIsMoving, true);
            stage.Step(3);
            Assert.Equal((time, loops == "true"), (Plays, IsLooping));
            PlayerStates.SetBoolState(PlayerState.PlayerIsMoving, false);
            stage.Step();
            // When the state ends, a looping voice is stopped and a one-shot is left to finish.
            Assert.Equal(loops == "true", output.Voices[^1].IsStopped);
        }
    }

    [Theory]
    [InlineData("PressingTheInput", true, false, false)]
    [InlineData("WhileHoldingDown", true, true, false)]
    [InlineData("ReleasingTheInput", false, false, true)]
    public void A_state_sound_can_also_need_an_input(string moment, bool onPress, bool whileHeld, bool onRelease)
    {
        // No state is listed, so the input alone decides. Press and release each count for a
        // single frame, which gives a loop that lasts one step, while holding keeps it until the
        // key is let go.
        PlayPlayerSound($""" "playWhileConditionIsMet": true, "useInputControl": true, "inputControl": {Inputs.Use}, "inputAction": "{moment}" """);
        stage.Input.Press(UseKey);
        stage.Step();
        Assert.Equal(onPress, IsLooping);
        stage.Step();
        Assert.Equal(whileHeld, IsLooping);
        stage.Input.Release(UseKey);
        stage.Step();
        Assert.Equal((onRelease, 1), (IsLooping, Plays));
    }

    [Fact]
    public void An_enemy_sound_follows_its_enemy_and_an_entry_without_a_source_is_skipped()
    {
        string dies = $$""" "conditionsOfStates": [{ "enemyState": {{StateIndex.OfEnemy(EnemyState.EnemyDies)}} }] """;
        Play($$"""
            { "type": "IdleEnemy" }, { "type": "PlaySoundsWithEnemyStates", "enemyToGetStates": "@zone",
              "soundsAndConditions": [{ "audioClip": "Sounds/ding.wav" }, { {{Sound}}, {{dies}} }] }
            """);
        Assert.Equal(0, Plays);
        EnemyStates.SetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDies, true);
        stage.Step(3);
        Assert.Equal(1, Plays);
    }
}
