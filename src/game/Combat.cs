/*
 * Declares an empty subclass for each of these QLM_ enemy, pathfinding and detection classes, so
 * what they do is inherited and a change in behaviour belongs in the base class.
 */
namespace QLMSpace;

public class Enemy : QLM_Enemy;
public class EnemyPathfindingAI : QLM_EnemyPathfindingAI;
public class GhostEnemyAI : QLM_GhostEnemyAI;
public class LookAtTarget : QLM_LookAtTarget;
public class ObjectFollower : QLM_ObjectFollower;
public class ObstacleDetector2D : QLM_ObstacleDetector2D;
public class ObstacleDetector3D : QLM_ObstacleDetector3D;
public class Pathfinding : QLM_Pathfinding;
public class PathfindingGrid : QLM_PathfindingGrid;
public class PathRequestManager : QLM_PathRequestManager;
public class SideScrollingEnemyMovementAI : QLM_SideScrollingEnemyMovementAI;
public class TargetDetector : QLM_TargetDetector;
