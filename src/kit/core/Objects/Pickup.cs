namespace QLMSpace;

/// <summary>Something that is taken once. A subclass hooks <see cref="Take"/> to its event and says what it gives.</summary>
public abstract class Pickup : Behaviour
{
    /// <summary>Its object is destroyed once it is taken. Otherwise it stays, and gives nothing more.</summary>
    public bool destroyWhenGetting = true;

    /// <summary>Seconds between being taken and being destroyed.</summary>
    public float delayToDestroy;

    public bool Obtained { get; private set; }

    /// <summary>While false, an attempt to take it does not use it up.</summary>
    protected virtual bool CanBeTaken => true;

    protected abstract void Give();

    protected void Take()
    {
        if (Obtained || !CanBeTaken) return;
        Obtained = true;
        Give();
        if (destroyWhenGetting) GameObject.Destroy(delayToDestroy);
    }
}
