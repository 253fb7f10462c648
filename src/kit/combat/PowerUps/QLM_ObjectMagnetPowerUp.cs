namespace QLMSpace;

/// <summary>
/// The player's magnet zone. While the magnet power-up is on, it captures the objects that touch its collider and pulls them to its
/// centre. The power-ups manager says which objects, and how fast.
/// </summary>
[Needs("a collider on its object")]
[Needs("a PlayerPowerUpsManager in the scene")]
public class QLM_ObjectMagnetPowerUp : Behaviour
{
    const float ArrivalDistance = 0.05f;

    readonly List<Transform> objsToAttract = [];
    List<GameObject> contacts = [];
    QLM_PlayerPowerUpsManager? manager;
    float speed;

    protected override void OnBegin()
    {
        manager = QLM_PlayerPowerUpsManager.instance;
        if (manager.Exists()) (speed, contacts) = (manager.speedToAttract, this.TrackContacts(manager.tagsToAttract));
    }

    protected override void OnFrame()
    {
        if (QLM_PlayerPowerUpsManager.objectMangetActivated) Capture();
        for (int i = objsToAttract.Count - 1; i >= 0; i--)
            if (!objsToAttract[i].Exists() || PullIn(objsToAttract[i])) objsToAttract.RemoveAt(i);
    }

    void Capture()
    {
        foreach (var contact in contacts)
            if (contact.Exists() && !objsToAttract.Contains(contact.Transform)) objsToAttract.Add(contact.Transform);
    }

    /// <returns>Whether it has arrived.</returns>
    bool PullIn(Transform captive)
    {
        captive.Position = Maths.MoveTowards(captive.Position, Transform.Position, speed * Time.Delta);
        if (Vector3.Distance(captive.Position, Transform.Position) >= ArrivalDistance) return false;
        if (manager is { destroyObjectsWhenReachTheCenter: true }) captive.GameObject.Destroy();
        return true;
    }
}
