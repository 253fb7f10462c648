namespace QLMSpace;

/// <summary>Moves its object steadily along one of its own axes: a cloud, rising lava, a chasing wall.</summary>
public class QLM_ConstantSpeed : ConstantMotion
{
    public enum HowToStart
    {
        WhenTheObjectStartsAtTheScene, OnEnter, OnExit, OnClickOrTouch, WhileInsideTheCollider, ActivatingInputWhileInsideTheCollider,
    }

    public enum Directions { Right, Left, Up, Down, Forward, Backward }

    /// <summary>The object's rotation counts twice: turned by 30 degrees, it moves at 60.</summary>
    public Directions directionEnum;

    /// <summary>In units a second.</summary>
    public float speed = 1;

    public HowToStart howToStart;

    /// <summary>The chosen axis in the world. It is overwritten at every physics step of the movement.</summary>
    public Vector3 direction;

    [RunTime] public bool startMovement;

    protected override EventMode? StartMode => SharedMode<EventMode>.Of(howToStart);

    protected override void StartRotation() => startMovement = true;

    protected override void StopRotation() => startMovement = false;

    protected override void OnPhysicsStep()
    {
        if (!startMovement) return;
        direction = Transform.Along((OwnDirection)directionEnum);
        Transform.Translate(direction * speed * Time.Delta);
    }
}
