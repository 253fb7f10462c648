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

    /// <summary>A waypoint, with the way from it to the following one.</summary>
    public class Point() : PathPoint
    {
        /// <summary>
        /// The speed of a straight leg that arrives here, and of the curve that this point's control points shape. At 0, the
        /// default, whatever heads this way stands still, and a path whose points are all at 0 says so when it starts; the
        /// sample's paths use 1 to 9.
        /// </summary>
        public float velocityAtThisPoint;

        /// <summary>Seconds of rest after arriving here, and before an object that starts here first moves.</summary>
        public float timeToWaitAtThisPoint;

        /// <summary>How an object travels away from this waypoint, in either direction.</summary>
        public MovementMethod movementMethod;

        public Point(Transform? wayPoint, float velocity, float wait, MovementMethod method) : this() =>
            (wayPointPosition, velocityAtThisPoint, timeToWaitAtThisPoint, movementMethod) = (wayPoint, velocity, wait, method);
    }

    /// <summary>The score that sets the objects going, for <c>WithScoreCondition</c>.</summary>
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

        internal bool IsMet => NumericConditions.Holds(condition, Score, valueToCompare);

        float Score => ((ScoreSource)whatToCompare).Read(scoreIndex, bestScoreOfCurrentLevel, worldNumber, levelNumber);
    }

    /// <summary>The colours and sizes of the path's guides. They change nothing in play.</summary>
    public class EditorSettings : PathLook;
}
