namespace QLMSpace;

/// <summary>
/// A progress line with a marker for each tagged object that is in the level when it begins. The markers run from minus to
/// plus half the line's length in their parent, so put that parent's pivot at the middle of the line.
/// </summary>
public class QLM_TravelLine : PollingDisplay
{
    public enum Orientation { Horizontal, Vertical }

    public Orientation orientationOfLine;
    public List<ObjectsOfLine?> objectsOfLine = [new()];
    [RunTime] public List<Transform> objectsInWorld = [];

    /// <summary>The markers of <see cref="objectsInWorld"/>, in the same order.</summary>
    [RunTime] public List<Transform> travelersUI = [];

    /// <summary>Where the level begins, in the world.</summary>
    public Transform? startOfScene;

    /// <summary>The way still to go is measured to here, over x and y.</summary>
    public Transform? endOfScene;

    /// <summary>The line's start, where the marker of an object that is behind the start rests.</summary>
    public Transform? aPointUI;

    /// <summary>The line's end.</summary>
    public Transform? bPointUI;

    /// <summary>Seconds between refreshes.</summary>
    public float delayToRefreshPositions = 0.1f;

    [RunTime] public float gameDistance;
    [RunTime] public float uIStartDistance;

    protected override float Period => delayToRefreshPositions;

    protected override void OnBegin()
    {
        var candidates = Scene.Objects();
        foreach (var entry in objectsOfLine)
            if (entry is not null) CreateMarkers(entry, candidates);

        if (startOfScene.Exists() && endOfScene.Exists() && aPointUI.Exists() && bPointUI.Exists())
        {
            gameDistance = Vector3.Distance(startOfScene.Position, endOfScene.Position);
            uIStartDistance = Vector2.Distance(aPointUI.LocalPosition.XY, bPointUI.LocalPosition.XY);
            Refresh();
        }
        else Log.Error("A travel line needs the start and the end of the scene, and both of its UI points.", GameObject);
    }

    protected override void Refresh()
    {
        for (int i = 0; i < objectsInWorld.Count; i++)
        {
            var (traveller, marker) = (objectsInWorld[i], travelersUI[i]);
            if (!marker.Exists()) continue;
            if (traveller.Exists()) Place(marker, traveller.Position.XY);
            else marker.GameObject.SetActive(false);
        }
    }

    void CreateMarkers(ObjectsOfLine entry, List<GameObject> candidates)
    {
        var pattern = entry.uiObject;
        foreach (var traveller in candidates)
        {
            if (traveller.Tag != entry.tagOfTheObject) continue;
            if (pattern.Exists()) Track(traveller.Transform, pattern);
            else
                Log.Error("Some \"Object in line\" of the LineOfTravel component is null. "
                    + $"Please be sure to have all the objects of the {nameof(QLM_TravelLine)} component.", GameObject);
        }
        pattern?.GameObject.SetActiveIfExists(false);
    }

    void Track(Transform traveller, Transform pattern)
    {
        var marker = pattern.GameObject.Copy(pattern.Parent);
        // An earlier entry that uses the same pattern has hidden it.
        marker.SetActive(true);
        marker.Transform.SiblingIndex = 0;
        objectsInWorld.Add(traveller);
        travelersUI.Add(marker.Transform);
    }

    void Place(Transform marker, Vector2 traveller)
    {
        if (!endOfScene.Exists() || !aPointUI.Exists()) return;
        int axis = orientationOfLine == Orientation.Vertical ? 1 : 0;
        float shareAhead = Vector2.Distance(traveller, endOfScene.Position.XY) / gameDistance;
        float along = shareAhead <= 1 ? uIStartDistance * (0.5f - shareAhead) : aPointUI.LocalPosition[axis];
        marker.LocalPosition = marker.LocalPosition.WithElement(axis, along);
    }

    /// <summary>The marker for the objects of one tag.</summary>
    public class ObjectsOfLine
    {
        public string tagOfTheObject = Tags.Player;

        /// <summary>A marker on the line. It is copied for each object with the tag, and then hidden.</summary>
        public Transform? uiObject;
    }
}
