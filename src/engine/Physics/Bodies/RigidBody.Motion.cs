namespace Quillmar.Engine;

// The body's part in a step. The transform is the only record of its pose: a step reads it, and adds the travel to it.
public abstract partial class RigidBody
{
    const float LightestMass = 1e-4f, HeaviestMass = 1e9f;

    /// <summary>Limits that no game reaches, there so that an absurd force cannot overflow.</summary>
    const float TopSpeed = 1e5f, TopSpin = 1e3f;

    Vector3 linear, spin;

    /// <summary>From its centre of mass to its transform's position.</summary>
    Vector3 pivotOffset;

    /// <summary>The nearest body above it.</summary>
    RigidBody? carrier;

    /// <summary>The latest pass over contacts in which its colliders may have had seams to join.</summary>
    int seamPass;

    internal Motion Motion { get; } = new();
    internal List<Collider> Colliders { get; } = [];

    bool IsDynamic => !isKinematic;
    float Mass => Maths.Clamp(mass, LightestMass, HeaviestMass);
    Vector3 FreeToMove => MovingAxes * Unless(BodyConstraints.PositionX, BodyConstraints.PositionY, BodyConstraints.PositionZ);
    Vector3 FreeToTurn => TurningAxes * Unless(BodyConstraints.RotationX, BodyConstraints.RotationY, BodyConstraints.RotationZ);

    /// <summary>What it adds to the velocity of a body that it carries.</summary>
    Vector3 CarryingVelocity => isKinematic ? Motion.Velocity.Linear : default;

    internal bool IsCarried => carrier is not null;

    internal override void EnterWorld()
    {
        Carry(Collider.NearestBody(Transform.Parent, Is3D));
        World.Simulation.Add(this);
        AnnounceBelow(Transform);
    }

    internal override void LeaveWorld()
    {
        force = torque = default;
        World.Simulation.Remove(this);
        AnnounceBelow(Transform);
    }

    /// <summary>Stepping on or off a moving body keeps the velocity that it has in the world.</summary>
    internal override void AncestryChanged()
    {
        var former = carrier;
        Carry(Collider.NearestBody(Transform.Parent, Is3D));
        if (IsDynamic) linear += (former?.CarryingVelocity ?? default) - (carrier?.CarryingVelocity ?? default);
    }

    void Carry(RigidBody? by)
    {
        carrier = by;
        foreach (var collider in Colliders) collider.NoteCarrier();
    }

    /// <summary>Null to a body that it carries: that one moves along with it, and so finds it at rest.</summary>
    internal Motion? MotionSeenBy(RigidBody? other)
    {
        for (var above = other?.carrier; above is not null; above = above.carrier)
            if (above == this) return null;
        return Motion;
    }

    /// <summary>Marks it for joining its colliders' seams in a pass over contacts.</summary>
    internal void JoinsSeams(int pass) => seamPass = pass;

    internal bool HasSeams(int pass) => seamPass == pass;

    /// <summary>Works out how it would move in this step if nothing were in the way.</summary>
    internal void BeginStep(Vector3 gravity, float step)
    {
        Vector3 freeToMove = FreeToMove, freeToTurn = FreeToTurn, position = Transform.Position * MovingAxes;
        Weigh(position, freeToMove, freeToTurn);
        ref var velocity = ref Motion.Velocity;
        Motion.Earlier = velocity = new(linear * freeToMove, spin * freeToTurn);
        if (IsDynamic)
        {
            velocity.Linear += (gravity * freeToMove * gravityScale + force * Motion.InverseMass) * step;
            velocity.Linear /= 1 + MathF.Max(drag, 0) * step;
            velocity.Angular += Motion.InverseInertia * torque * step;
            velocity.Angular /= 1 + MathF.Max(angularDrag, 0) * step;
        }
        velocity = new(Limited(velocity.Linear, TopSpeed), Limited(velocity.Angular, TopSpin));
        force = torque = default;
        Motion.SetTravel(step);
        Motion.Swing = velocity.Angular == default ? 0 : MathF.Min(Motion.Travel.Angular.Length(), 2) * TurningRadius();
    }

    /// <summary>Moves it by its travel. The clock is the run's, looked up once for all bodies.</summary>
    internal void EndStep(GameClock clock)
    {
        linear = Limited(Motion.Velocity.Linear, TopSpeed);
        spin = Limited(Motion.Velocity.Angular, TopSpin);

        var (move, turn) = (Motion.Travel.Linear, Motion.Travel.Angular);
        float angle = turn.Length();
        var transform = Transform;
        if (angle > 0)
        {
            var rotation = Quaternion.CreateFromAxisAngle(turn / angle, angle);
            transform.Glide(transform.Position + (move + rotation.Rotate(pivotOffset) - pivotOffset), rotation * transform.Rotation, clock);
            (this as RigidBody2D)?.CountTurn(turn.Z);
        }
        else if (move != default) transform.Glide(transform.Position + move, transform.Rotation, clock);
    }

    void Weigh(Vector3 position, Vector3 freeToMove, Vector3 freeToTurn)
    {
        bool turns = IsDynamic && freeToTurn != default;
        if (!(turns && MassSpread.Of(Colliders, out var center, out var inertia))) (center, inertia) = (position, Axes.Diagonal(Vector3.One));
        Motion.IsDynamic = IsDynamic;
        Motion.Center = center;
        pivotOffset = position - center;
        Motion.InverseMass = IsDynamic ? freeToMove / Mass : default;
        Motion.InverseInertia = turns ? inertia.InverseAlong(freeToTurn) * (1 / Mass) : default;
    }

    /// <summary>How far from its centre of mass its outline can be changed by turning.</summary>
    float TurningRadius()
    {
        float radius = 0;
        foreach (var collider in Colliders)
            radius = MathF.Max(radius, Vector3.Distance(collider.Shape.Center, Motion.Center) + collider.Shape.Half.Length());
        return radius;
    }

    Vector3 Unless(BodyConstraints x, BodyConstraints y, BodyConstraints z) =>
        new((Constraints & x) == 0 ? 1 : 0, (Constraints & y) == 0 ? 1 : 0, (Constraints & z) == 0 ? 1 : 0);

    /// <summary>NaN, which is not equal to itself, becomes 0.</summary>
    static Vector3 Limited(Vector3 value, float limit) =>
        Vector3.ClampNative(Vector3.Equals(value, value) & value, new(-limit), new(limit));

    /// <summary>Its coming or going changes whom the colliders and bodies under it belong to.</summary>
    void AnnounceBelow(Transform at)
    {
        foreach (var component in at.GameObject.ComponentList)
            if (component != this && component is Behaviour { IsPresent: true } part and (Collider or RigidBody))
                part.AncestryChanged();
        foreach (var child in at.ChildList) AnnounceBelow(child);
    }
}
