namespace Quillmar.Engine;

public abstract partial class RigidBody
{
    Vector3 linear, spin;

    bool IsDynamic => !isKinematic;
    float Mass => mass;
    Vector3 FreeToMove => MovingAxes;
    internal Vector3? Destination => destination;
}
