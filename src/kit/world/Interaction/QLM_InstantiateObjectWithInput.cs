namespace QLMSpace;

/// <summary>Creates a copy of an object at each press of an input, or a stream of copies while it is held.</summary>
public class QLM_InstantiateObjectWithInput : Behaviour
{
    public enum HowToInstantiate { ActivatingInput, ActivatingInputWhileInsideTheCollider }

    public enum WhenInstantiate { PressingTheInput, WhileHoldingDown }

    public HowToInstantiate howToInstantiate;
    public List<SpecialTag> requiredTags = [new()];
    public WhenInstantiate whenInstantiate;

    /// <summary>Copies take its position and rotation.</summary>
    public Transform? positionToInstantiate;

    public GameObject? gameObjectToInstantiate;
    public int inputControl;

    /// <summary>With one copy for each press: the copy lasts until the release, and neither lifetime nor limit applies.</summary>
    public bool destroyObjectWhenInputIsRaised;

    /// <summary>Seconds between copies while the input is held.</summary>
    public float timeToReinstantiate;

    public bool objectHasALimitedLifetime = true;

    /// <summary>In seconds.</summary>
    public float objectLifetime = 5;

    public bool limitNumberOfInstances = true;

    /// <summary>How many copies it ever makes. Destroyed copies still count.</summary>
    public int maxInstantiatedObjects = 10;

    /// <summary>Seconds that the input has been held since the last repeated copy.</summary>
    [RunTime] public float timer;

    /// <summary>The input is held for repeated copies.</summary>
    [RunTime] public bool startTimer;

    [RunTime] public GameObject? lastInstantiatedObject;
    [RunTime] public int instantiatedObjects;

    EventBinding? area;

    bool CopyLastsUntilRelease => destroyObjectWhenInputIsRaised && whenInstantiate == WhenInstantiate.PressingTheInput;

    bool IsUsedUp => limitNumberOfInstances && instantiatedObjects >= maxInstantiatedObjects && !CopyLastsUntilRelease;

    protected override void OnBegin()
    {
        timer = timeToReinstantiate;
        if (howToInstantiate == HowToInstantiate.ActivatingInputWhileInsideTheCollider)
            area = this.WatchArea(requiredTags, onLeave: () => startTimer = false);
    }

    protected override void OnFrame()
    {
        if (area is { IsInside: false } || IsUsedUp) return;
        bool pressed = CrossPlatformInputs.GetInputDown(inputControl), released = CrossPlatformInputs.GetInputUp(inputControl);
        if (whenInstantiate == WhenInstantiate.WhileHoldingDown)
        {
            // A release in the frame of a press ends the hold here, whereas the sound players' hold goes on.
            startTimer = (startTimer || pressed) && !released;
            if (startTimer) Repeat();
            return;
        }
        if (pressed) MakeCopy();
        if (released && CopyLastsUntilRelease) ObjectAction.Destroy.ApplyTo(lastInstantiatedObject);
    }

    void Repeat()
    {
        timer += Time.Delta;
        if (timer < timeToReinstantiate) return;
        MakeCopy();
        timer = 0;
    }

    void MakeCopy()
    {
        if (!gameObjectToInstantiate.Exists() || !positionToInstantiate.Exists()) return;
        lastInstantiatedObject = gameObjectToInstantiate.Copy(positionToInstantiate.Position, positionToInstantiate.Rotation);
        instantiatedObjects++;
        if (objectHasALimitedLifetime && !CopyLastsUntilRelease) lastInstantiatedObject.Destroy(objectLifetime);
    }
}
