/*
 * Gives the physics tests one set of helpers that build the same scene in the 2D or the 3D world,
 * as Is3D decides. The constructor starts play, so a test begins with an empty scene. A body is
 * made in two stages: Fixed creates an object with a collider, and AddBody turns it into a moving
 * one. Tests watch what happens through ContactLog, which records contacts and can react to them,
 * or through EveryStep, which runs an action within the physics step.
 */
namespace Quillmar.Engine.Tests;

/// <summary>
/// Tests cast numbers from 0 to 2 to this, and Fixed builds a capsule for any value that is neither
/// box nor ball. A new form needs changes in both places.
/// </summary>
public enum Form { Box, Ball, Capsule }

/// <summary>A test of one of the two worlds, in an empty scene. Its cases are written once and run for both.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// These repeat the engine's defaults, and a motion test checks that they agree. Gravity is a
    /// size without a sign; the world's own vector points down.
    /// </summary>
    protected const float Step = 0.02f, Gravity = 9.81f;

    protected PhysicsTest(bool is3D)
    {
        Is3D = is3D;
        stage.Play();
    }

    protected bool Is3D { get; }
    protected PhysicsWorld World => PhysicsWorld.Of(Is3D);

    /// <summary>A static collider. A round one is as wide as the size's x; a capsule is as high as its y.</summary>
    protected Collider Fixed(Form form, Vector3 position, Vector3 size, string name = "Fixed")
    {
        var owner = new GameObject(name);
        owner.Transform.Position = position;
        // Sizes that a form cannot use are dropped: the flat forms ignore z, a ball ignores y and
        // z, and a capsule ignores z.
        return owner.AddComponent<Collider>((form, Is3D) switch
        {
            (Form.Box, false) => new BoxCollider2D { size = size.XY },
            (Form.Box, true) => new BoxCollider3D { size = size },
            (Form.Ball, false) => new CircleCollider2D { radius = size.X / 2 },
            (Form.Ball, true) => new SphereCollider3D { radius = size.X / 2 },
            (_, false) => new CapsuleCollider2D { radius = size.X / 2, height = size.Y },
            (_, true) => new CapsuleCollider3D { radius = size.X / 2, height = size.Y },
        });
    }

    protected Collider Zone(Vector3 position, Vector3 size, string name = "Zone")
    {
        var zone = Fixed(Form.Box, position, size, name);
        zone.isTrigger = true;
        return zone;
    }

    /// <summary>Its top is at y = 0.</summary>
    protected Collider Floor() => Fixed(Form.Box, new(0, -0.5f, 0), new(200, 1, 200), "Floor");

    /// <summary>
    /// Only a size left out becomes one unit. Vector3.Zero is passed on as it is, which the tests
    /// of degenerate bodies need.
    /// </summary>
    protected RigidBody Body(Form form, Vector3 position, Vector3? size = null, string name = "Body") =>
        AddBody(Fixed(form, position, size ?? Vector3.One, name).GameObject);

    /// <summary>
    /// The owner need not have a collider itself; it may get its colliders from children.
    /// </summary>
    protected RigidBody AddBody(GameObject owner) => owner.AddComponent<RigidBody>(Is3D ? new RigidBody3D() : new RigidBody2D());

    /// <summary>Upright and frictionless, 0.8 wide and 1.6 high, with its feet at the position.</summary>
    protected RigidBody Walker(Form form, Vector3 feet)
    {
        var walker = Body(form, feet + new Vector3(0, 0.8f, 0), new(0.8f, 1.6f, 0.8f), "Walker");
        walker.freezeRotation = true;
        ColliderOf(walker).friction = 0;
        return walker;
    }

    /// <summary>
    /// This counts on a collider on the body's own object, which Body provides but AddBody alone
    /// does not.
    /// </summary>
    protected static Collider ColliderOf(RigidBody body) => body.GetComponent<Collider>()!;

    protected static ContactLog Listen(Component at) => at.GameObject.AddComponent<ContactLog>();

    protected static void EveryStep(Action action) => new GameObject("Driver").AddComponent(new StepDriver { Action = action });

    /// <summary>
    /// A NaN makes the distance NaN and the comparison false, so it fails here instead of slipping
    /// through.
    /// </summary>
    protected static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} within {within}, but it is {actual}.");

    sealed class StepDriver : Behaviour
    {
        public required Action Action { get; init; }

        protected override void OnPhysicsStep() => Action();
    }
}

/// <summary>Writes down its object's enters and exits, as "enter Floor" or "exit trigger Zone", and counts the stays.</summary>
public sealed class ContactLog : Component, ITriggerListener, ITriggerStayListener, ICollisionListener, ICollisionStayListener
{
    public List<string> Events { get; } = [];
    public List<Collision> Hits { get; } = [];
    /// <summary>
    /// Trigger stays and collision stays go into the same count, and neither is written to Events.
    /// </summary>
    public int Stays { get; private set; }
    public Action<Collider>? Entered { get; set; }
    public Action<Collider>? Left { get; set; }

    public void OnTriggerEnter(Collider other) => Note("enter trigger", other, Entered);

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerExit(Collider other) => Note("exit trigger", other, Left);

    public void OnCollisionEnter(Collision collision)
    {
        // The hit is stored before Note runs, so a reaction can already look at it.
        Hits.Add(collision);
        Note("enter", collision.Other, Entered);
    }

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionExit(Collision collision) => Note("exit", collision.Other, Left);

    void Note(string what, Collider other, Action<Collider>? reaction)
    {
        // Even on an exit caused by destruction, the other collider must still be there to be
        // asked for its name.
        Assert.True(other.Exists());
        Events.Add($"{what} {other.Name}");
        // The reaction comes last because it may destroy either object; the event is written by
        // then.
        reaction?.Invoke(other);
    }
}
