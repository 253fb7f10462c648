namespace Quillmar.Engine;

// Contact events of both dimensions go to the components of the two colliders' objects, enabled or not, after the
// simulation. Every enter gets one exit, also when a collider is switched off or destroyed, but not when the scene unloads.

/// <summary>Hears when a collider of its object and another, at least one of them a trigger, begin and cease to overlap.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}

/// <summary>Hears of an overlap with a trigger in every physics step between its enter and its exit.</summary>
public interface ITriggerStayListener
{
    void OnTriggerStay(Collider other);
}

/// <summary>Hears when a solid collider of its object and another begin and cease to touch.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionExit(Collision collision) { }
}

/// <summary>Hears of a solid contact in every physics step between its enter and its exit.</summary>
public interface ICollisionStayListener
{
    void OnCollisionStay(Collision collision);
}
