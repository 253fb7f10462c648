/*
 * Each lifecycle step adds "name.step" to one static journal, which tests read and empty with
 * Take, so a second Take shows only what came since.
 */
namespace Quillmar.Engine.Tests;

/// <summary>Writes its steps into a journal that the whole run shares.</summary>
public class Diarist : Behaviour
{
    public static List<string> Journal = [];

    public Action<string>? onStep;

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnBegin() => Note("begin");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrame() => Note("frame");
    protected override void AfterFrame() => Note("after");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    public static string Take()
    {
        string text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    void Note(string step)
    {
        Journal.Add($"{Name}.{step}");
        // Called after the entry is written, so a step whose callback throws or destroys the
        // object is still in the journal.
        onStep?.Invoke(step);
    }
}

[RunOrder(RunOrder.Early)]
public class EarlyDiarist : Diarist;
