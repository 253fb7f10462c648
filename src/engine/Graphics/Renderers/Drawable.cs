namespace Quillmar.Engine;

/// <summary>A component that adds to the picture while it is enabled.</summary>
public abstract class Drawable : Behaviour
{
    private protected Drawable() { }

    /// <summary>Its place in <see cref="Scenery.Drawables"/>.</summary>
    internal int Slot { get; set; }

    /// <summary>
    /// Starts with <see cref="DrawList.BeginWorld"/> or <see cref="DrawList.BeginScreen"/>, then adds its shapes back to front.
    /// A headless run draws nothing, so the game must not depend on it.
    /// </summary>
    internal abstract void Draw(DrawList list);

    internal override void EnterWorld() => Run.Service<Scenery>().Add(this);

    internal override void LeaveWorld() => Run.Service<Scenery>().Remove(this);
}
