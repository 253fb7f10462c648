/*
 * Declares empty subclasses over the QLM_ classes for player movement, jumping and rotation. Each
 * inherits its behaviour unchanged, so an override placed in one of them affects that class and
 * not the base it shares.
 */
namespace QLMSpace;

public class ForwardMovement : QLM_ForwardMovement;
public class LadderControls : QLM_LadderControls;
public class MovementWithAccelerometer : QLM_MovementWithAccelerometer;
public class MoveToMousePosition : QLM_MoveToMousePosition;
public class PlayerJump : QLM_PlayerJump;
public class PlayerMovementToFixedPoints : QLM_PlayerMovementToFixedPoints;
public class RotateToDirection : QLM_RotateToDirection;
public class RotateToMousePosition : QLM_RotateToMousePosition;
public class RotateWithAccelerometer : QLM_RotateWithAccelerometer;
public class RotateWithInput : QLM_RotateWithInput;
public class SideScrollingPlayerMovement : QLM_SideScrollingPlayerMovement;
public class TopDownMovement : QLM_TopDownMovement;
public class VerticalPlayerMovement : QLM_VerticalPlayerMovement;
