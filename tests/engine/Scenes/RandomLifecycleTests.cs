/*
 * For 100 seeds, random deeds are done between frames and from inside lifecycle steps, and the
 * record of each component is checked afterwards. Furnish makes objects whose Diarist notes its
 * steps and may call Meddle again, so deeds nest. Once a seed's deeds are used up, two quiet
 * frames let the scene settle before the checks.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Steps that create, switch, reparent, keep, destroy and load at random, also from inside each other.</summary>
public class RandomLifecycleTests : EngineTest
{
    readonly List<GameObject> objects = [];
    /// <summary>
    /// Keeps destroyed components too, as their records are checked after the run has quit.
    /// </summary>
    readonly Dictionary<Diarist, List<string>> lives = [];
    Random random = new(0);
    /// <summary>
    /// Shared by outer and nested deeds; without this limit, deeds that set off steps that do deeds
    /// might not end.
    /// </summary>
    int deedsLeft;

    [Fact]
    public void Whatever_steps_do_every_component_has_its_steps_in_order_and_none_is_left_out()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            (random, deedsLeft) = (new(seed), 400);
            stage.Play();
            for (int frame = 0; frame < 60; frame++)
            {
                Meddle();
                stage.Step();
            }
            deedsLeft = 0;
            stage.Step(2);

            // After quiet frames, a component's last step is "after" exactly when it is enabled
            // and its object active. This catches both one left out and one that runs while off.
            foreach (var (diarist, steps) in lives.Where(life => life.Key.Exists()))
                Assert.Equal(diarist.Enabled && diarist.GameObject.IsActive, steps is [.., "after"]);
            stage.Quit();
            // Quitting must close each life: every enable has its disable, and destroy comes last.
            // An empty record is allowed, for a component that was never active.
            foreach (var steps in lives.Values)
                Assert.Matches("^(create( enable( begin)?( physics| frame| after)* disable)* destroy)?$", string.Join(' ', steps));
            lives.Clear();
        }
    }

    void Meddle()
    {
        if (deedsLeft-- <= 0) return;
        objects.RemoveAll(candidate => !candidate.Exists());
        if (objects is []) objects.Add(new GameObject("first"));
        var (one, other) = (objects[random.Next(objects.Count)], objects[random.Next(objects.Count)]);
        switch (random.Next(13))
        {
            case 0 or 1: Furnish(new GameObject("top")); break;
            case 2 or 3: Furnish(new GameObject("child", one.Transform)); break;
            // The guard keeps an object from being put under its own descendant. When a guard
            // fails, that turn does nothing.
            case 4 or 5 when !other.Transform.IsWithin(one.Transform): one.Transform.SetParent(other.Transform); break;
            case 6: one.Transform.SetParent(null); break;
            case 7: one.SetActive(!one.ActiveSelf); break;
            case 8: one.Destroy(); break;
            case 9: one.KeepAcrossLoads(); break;
            case 10 when one.GetComponent<Diarist>() is { } diarist: diarist.Enabled = !diarist.Enabled; break;
            case 11 when one.Components.Count > 0: one.Components[random.Next(one.Components.Count)].Remove(); break;
            case 12 when random.Next(5) == 0: Scene.Load(Stage.SceneName); break;
        }
    }

    void Furnish(GameObject made)
    {
        objects.Add(made);
        made.AddComponent<BoxCollider2D>();
        made.AddComponent<RigidBody2D>();
        var diarist = new Diarist();
        // Registered before AddComponent, whose create and enable steps already write to the list.
        var steps = lives[diarist] = [];
        diarist.onStep = step =>
        {
            steps.Add(step);
            // Steps of every frame meddle one time in ten, the rarer ones one time in two. The
            // step is noted first, so that steps set off by the deed come after it.
            if (random.Next(step is "physics" or "frame" or "after" ? 10 : 2) == 0) Meddle();
        };
        made.AddComponent(diarist);
    }
}
