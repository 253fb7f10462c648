namespace QLMSpace;

/// <summary>A trigger on a child of a side-scrolling enemy, which tells the enemy what is in its way.</summary>
[Needs("a SideScrollingEnemyMovementAI on its root object")]
public abstract class ObstacleDetector(bool is3D) : Behaviour, ITriggerStayListener
{
    /// <summary>The names of the layers whose colliders are obstacles.</summary>
    public List<string> layersToDetect = ["Ground"];

    /// <summary>Colliders with these tags are obstacles too.</summary>
    public List<ActionReceiverInitializer.SpecialTag> tagsToDetect = [];

    QLM_SideScrollingEnemyMovementAI? _AIEnemy;

    protected override void OnBegin()
    {
        _AIEnemy = Transform.Root.GetComponent<QLM_SideScrollingEnemyMovementAI>();
        if (_AIEnemy is null)
            Log.Error($"The root GameObject with name \"{Transform.Root.Name}\" should have the " +
                $"{nameof(QLM_SideScrollingEnemyMovementAI)} component to be able to use the Obstacle Detector.", GameObject);
    }

    void ITriggerStayListener.OnTriggerStay(Collider other)
    {
        if (other.Is3D == is3D && _AIEnemy.Exists() && IsObstacle(other.GameObject)) _AIEnemy.ObstacleDetection(other.Transform);
    }

    bool IsObstacle(GameObject other) =>
        layersToDetect.Contains(Layers.Names[other.Layer])
        || ActionReceiverInitializer.SpecialTag.IsTagInList(tagsToDetect, other.Tag);
}

/// <summary>Tells the side-scrolling enemy at the root of its hierarchy about obstacles in its 2D trigger.</summary>
public class QLM_ObstacleDetector2D() : ObstacleDetector(is3D: false);

/// <summary>Tells the side-scrolling enemy at the root of its hierarchy about obstacles in its 3D trigger.</summary>
public class QLM_ObstacleDetector3D() : ObstacleDetector(is3D: true);
