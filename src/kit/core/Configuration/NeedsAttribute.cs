namespace QLMSpace;

/// <summary>
/// What a component cannot work without, on its object or in the scene, as the component reference tells the designer:
/// "a collider on its object", say. A subclass needs what its base needs.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class NeedsAttribute(string what) : Attribute
{
    /// <summary>For a component that acts on a contact, a click or an input inside its area, or when it starts.</summary>
    public const string ContactCollider = "a collider on its object, for the modes that wait for a contact, a click or an input inside it";

    public string What => what;
}
