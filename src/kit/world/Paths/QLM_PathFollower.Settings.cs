namespace QLMSpace;

public partial class QLM_PathFollower
{
    public enum HowToRotateInCurves { DoNotRotate, RotateAtTheSameAngleOfTheCurve, LookAtTheNextPoint }

    public enum HowToMove { ConstantMovement, FinishMovementWhenItReachesTheEnd }

    public enum MovementMethod { MoveTowards, Lerp }

    public enum RotationAndLookAt { Not, LookAt2D, LookAt3D, CopyRotationOfEachWayPoint }

    public enum CurrentDirectionOfObject { Right, Left, Up, Down }

    public enum RotationMethod { Slerp, RotateTowards, Lerp }

    public enum InputType { PressingTheInput, WhileHoldingDown }

    public enum WhenMovesTheObject
    {
        WhenTheObjectStartsAtTheScene,
        OnEnter,
        OnExit,
        WhileInsideTheCollider,
        ActivatingInputWhileInsideTheCollider,
        WithScoreCondition,
        None,
    }

    public enum DestroyObjectWhen
    {
        DontDestroy,
        WhenAnObjectReachesTheLastPoint,
        WhenAllObjectsReachTheLastPoint,
        WhenAnObjectReachesTheLastPointOrIfThereAreNoObjectsToMove,
        WhenAllObjectsReachTheLastPointOrIfThereAreNoObjectsToMove,
        WhenThereAreNoObjectsToMove,
    }

    public class Point() : PathPoint
    {
        /// <summary>The speed of a straight leg that arrives here, and of the curve that this point's control points shape.</summary>
        public float velocityAtThisPoint;

        /// <summary>Seconds of rest after arriving here, and before an object that starts here first moves.</summary>
        public float timeToWaitAtThisPoint;

        /// <summary>How an object travels away from this waypoint, in either direction.</summary>
        public MovementMethod movementMethod;

        public Point(Transform? wayPoint, float velocity, float wait, MovementMethod method) : this() =>
            (wayPointPosition, velocityAtThisPoint, timeToWaitAtThisPoint, movementMethod) = (wayPoint, velocity, wait, method);
    }

    public class ScoreCondition
    {
        public enum WhatScore { AccumulatedScore, CurrentScoreOfThisLevel, BestScoreOfLevel, SumOfBestScoresOfAWorld }

        public enum Condition { LessThan, GreaterThan, EqualTo }

        public WhatScore whatToCompare = WhatScore.CurrentScoreOfThisLevel;
        public Condition condition = Condition.EqualTo;
        public int scoreIndex;
        public int worldNumber;
        public int levelNumber;

        /// <summary>The best score is that of the level being played, not of the world and level above.</summary>
        public bool bestScoreOfCurrentLevel = true;

        public float valueToCompare;

        internal bool IsMet => SharedMode<NumericCondition>.Of(condition)?.Holds(Score, valueToCompare) ?? false;

        float Score => ((ScoreSource)whatToCompare).Read(scoreIndex, bestScoreOfCurrentLevel, worldNumber, levelNumber);
    }

    public class EditorSettings
    {
        public enum HandleCapFunctions { CircleCap, ConeCap, CubeCap, CylinterCap, DotCap, SphereCap, RectangleCap }

        public bool showRotations;
        public Color wayColor = new(1, 0.92f, 0.016f, 0.75f);
        public float waySize = 2;
        public Color controlPointsColor = Color.Blue;
        public HandleCapFunctions controlPointsCapEnum = HandleCapFunctions.CircleCap;
        public float controlPointsSize = 0.27f;
        public Color colorOfLineOfControlPoint = new(1, 1, 1, 0.35f);
        public Color wayPointsColor = new(1, 0.92f, 0.016f, 0.75f);
        public float wayPointsSize = 0.1f;
        public Color movableControlPointColor = new(1, 0, 1);
        public HandleCapFunctions movableControlPointCapEnum = HandleCapFunctions.RectangleCap;
        public float movableControlPointSize = 0.12f;
        public float arrowsSize = 1.15f;

        internal PathSketch Sketch => new(
            wayColor, colorOfLineOfControlPoint,
            Waypoint: new(MarkShape.Sphere, wayPointsSize, wayPointsColor),
            ControlPoint: new((MarkShape)controlPointsCapEnum, controlPointsSize, controlPointsColor),
            ControlHandle: new((MarkShape)movableControlPointCapEnum, movableControlPointSize, movableControlPointColor),
            AxisLength: showRotations ? arrowsSize : null);
    }
}
