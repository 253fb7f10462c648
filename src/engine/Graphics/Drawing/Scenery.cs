namespace Quillmar.Engine;

/// <summary>The enabled cameras and drawables of a run, in no particular order.</summary>
sealed class Scenery
{
    public List<Camera> Cameras { get; } = [];
    public List<Drawable> Drawables { get; } = [];

    public void Add(Drawable drawable)
    {
        drawable.Slot = Drawables.Count;
        Drawables.Add(drawable);
    }

    public void Remove(Drawable drawable)
    {
        var last = Drawables[drawable.Slot] = Drawables[^1];
        last.Slot = drawable.Slot;
        Drawables.RemoveAt(Drawables.Count - 1);
    }
}
