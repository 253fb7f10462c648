namespace QLMSpace;

/// <summary>A brick that bumps a short way out and back when a tagged object hits it, then ignores hits for a moment.</summary>
[Needs("a collider on its object")]
public class QLM_BouncerBrick : Behaviour
{
    public enum AxisToMove { X = 0, Y = 1, Z = 2 }

    enum Phase { Ready, GoingOut, ComingBack, Pausing }

    const float ArrivalDistance = 0.03f;

    /// <summary>The brick's visible body.</summary>
    public Transform? objectToMove;

    /// <summary>The length of the bump, in world units. A negative one goes the other way.</summary>
    public float quantityToMove = 0.2f;

    public AxisToMove axisToMove = AxisToMove.Y;

    /// <summary>Units a second, out and back.</summary>
    public float speedToMove = 2.5f;

    public List<SpecialTag> requiredTags = [new()];

    /// <summary>Seconds after the return during which hits are ignored.</summary>
    public float delayToReboundAgain = 0.3f;

    Phase phase;
    Vector3 originalPos;
    float pauseLeft;

    protected override void OnBegin() => this.When(EventMode.OnEnter, requiredTags, Bump);

    protected override void OnPhysicsStep()
    {
        if (!objectToMove.Exists()) return;
        switch (phase)
        {
            case Phase.GoingOut:
                var peak = objectToMove.Position;
                peak[(int)axisToMove] = originalPos[(int)axisToMove] + quantityToMove;
                if (Reach(objectToMove, peak)) phase = Phase.ComingBack;
                break;
            case Phase.ComingBack:
                if (Reach(objectToMove, originalPos)) (phase, pauseLeft) = (Phase.Pausing, delayToReboundAgain);
                break;
            case Phase.Pausing:
                pauseLeft -= Time.Delta;
                if (pauseLeft <= 0) phase = Phase.Ready;
                break;
        }
    }

    void Bump()
    {
        if (phase == Phase.Ready && objectToMove.Exists()) (phase, originalPos) = (Phase.GoingOut, objectToMove.Position);
    }

    /// <summary>Takes one step towards a point, and tells whether it is there.</summary>
    bool Reach(Transform brick, Vector3 target)
    {
        var next = StepMethod.Towards.Move(brick.Position, target, speedToMove);
        bool arrived = Vector3.Distance(next, target) < ArrivalDistance;
        brick.Position = arrived ? target : next;
        return arrived;
    }
}
