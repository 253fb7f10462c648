/*
 * Lets content name the kit's platform, water, gravity and climbing classes without the QLM_
 * prefix. The subclasses are empty, so behaviour is changed in the kit's base class, not here.
 */
namespace QLMSpace;

public class BouncerBrick : QLM_BouncerBrick;
public class BouncingPlatform : QLM_BouncingPlatform;
public class GlobalGravityManager : QLM_GlobalGravityManager;
public class GravityStateForAnimator : QLM_GravityStateForAnimator;
public class Ladders : QLM_Ladders;
public class MovingPlatform : QLM_MovingPlatform;
public class ParkourWall : QLM_ParkourWall;
public class SlipperyPlatform : QLM_SlipperyPlatform;
public class SpeedPlatform : QLM_SpeedPlatform;
public class Water2D : QLM_Water2D;
public class WaterDetector : QLM_WaterDetector;
public class WaterPhysics2D : QLM_WaterPhysics2D;
public class WaterPhysics3D : QLM_WaterPhysics3D;
