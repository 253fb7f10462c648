/*
 * Ties each thing a clip can key to a way of reading, writing and blending it on a game object. A
 * KeyedTrack asks AccessTo for a pair of delegates when it is bound, then reads and writes through
 * them while the clip plays. A null access makes the bind fail, which ClipPlayer reports as a
 * fault.
 */
namespace Quillmar.Engine;

sealed record Access<T>(Func<T> Get, Action<T> Set);

/// <param name="AccessTo">Gives null for an object that lacks the property.</param>
/// <param name="Blend">The value at a fraction of the way between two keys.</param>
sealed record AnimatedProperty<T>(Func<GameObject, Access<T>?> AccessTo, Func<T, T, float, T> Blend);

/// <summary>What a clip can key.</summary>
static class AnimatedProperty
{
    public static readonly AnimatedProperty<Vector3> Position =
        new(target => new(() => target.Transform.LocalPosition, value => target.Transform.LocalPosition = value), Maths.Lerp);

    /// <summary>Blended as angles, so that keys of 0 and 360 make a full turn.</summary>
    public static readonly AnimatedProperty<Vector3> Rotation =
        new(target => new(() => target.Transform.LocalEulerAngles, value => target.Transform.LocalEulerAngles = value), Maths.Lerp);

    public static readonly AnimatedProperty<Vector3> Scale =
        new(target => new(() => target.Transform.LocalScale, value => target.Transform.LocalScale = value), Maths.Lerp);

    public static readonly AnimatedProperty<Color> Color = new(ColorOf, Engine.Color.Lerp);

    /// <summary>
    /// Ignores the fraction, so the value switches only at the next key: false at 0 and true at 2
    /// is still false at 1.5.
    /// </summary>
    public static readonly AnimatedProperty<bool> Active =
        new(target => new(() => target.ActiveSelf, target.SetActive), (from, _, _) => from);

    /// <summary>
    /// Stands apart from the properties above because KeyedTrack takes only value types; FlipBook
    /// binds through it instead.
    /// </summary>
    public static Access<Sprite?>? SpriteOf(GameObject target) => DrawerOf(target) switch
    {
        SpriteRenderer renderer => new(() => renderer.sprite, value => renderer.sprite = value),
        Image image => new(() => image.sprite, value => image.sprite = value),
        _ => null,
    };

    /// <summary>
    /// Renderer comes after the narrower cases, as its colour is reached through the material.
    /// </summary>
    static Access<Color>? ColorOf(GameObject target) => DrawerOf(target) switch
    {
        SpriteRenderer renderer => new(() => renderer.color, value => renderer.color = value),
        WorldText text => new(() => text.color, value => text.color = value),
        Renderer renderer => new(() => renderer.material.color, value => renderer.material.color = value),
        Graphic graphic => new(() => graphic.color, value => graphic.color = value),
        _ => null,
    };

    /// <summary>
    /// A Graphic wins where the object has a Drawable too.
    /// </summary>
    static Component? DrawerOf(GameObject target) => target.GetComponent<Graphic>() ?? (Component?)target.GetComponent<Drawable>();
}
