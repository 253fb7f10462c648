namespace QLMSpace;

public partial class QLM_PathFollower
{
    /// <summary>One object on the path, and how far it has come.</summary>
    public class ObjectToMove
    {
        public Transform? objectToMove;

        /// <summary>Where it joins its first curve, from 0 to 1.</summary>
        public float initialPercentageOfTravel;

        /// <summary>The waypoint that it counts as coming from. It is not placed there.</summary>
        public int startPointNumber;

        /// <summary>The way it faces as it was made.</summary>
        public CurrentDirectionOfObject currentDirection;

        /// <summary>Its first wait has not ended yet.</summary>
        [RunTime] public bool started = true;

        /// <summary>How far along the present curve it is, from 0 to 1.</summary>
        [RunTime] public float bezierTime;

        [RunTime] public int nextPointNumber;
        [RunTime] public int currentPointNumber;

        /// <summary>It travels towards higher waypoint numbers.</summary>
        [RunTime] public bool positiveDirection;

        /// <summary>It is allowed to move.</summary>
        [RunTime] public bool continueTheMovement;

        [RunTime] public bool reachedTheEnd;

        /// <summary>The wait at the current waypoint is over.</summary>
        [RunTime] public bool timeWaitedToMove;

        [RunTime] public float waitedTime;

        internal bool IsMoving => continueTheMovement && timeWaitedToMove;

        internal CurveSamples Samples => field ??= new();

        /// <returns>Whether the wait ends with this frame.</returns>
        internal bool WaitAt(Point point)
        {
            waitedTime += Time.Delta;
            if (waitedTime <= point.timeToWaitAtThisPoint) return false;
            bezierTime = started ? initialPercentageOfTravel : 0;
            (timeWaitedToMove, waitedTime, started) = (true, 0, false);
            return true;
        }

        internal void ChangeDirectionOfTheObject()
        {
            bool sideways = currentDirection is CurrentDirectionOfObject.Right or CurrentDirectionOfObject.Left;
            objectToMove?.LocalScale *= sideways ? new Vector3(-1, 1, 1) : new Vector3(1, -1, 1);
            currentDirection = currentDirection switch
            {
                CurrentDirectionOfObject.Right => CurrentDirectionOfObject.Left,
                CurrentDirectionOfObject.Left => CurrentDirectionOfObject.Right,
                CurrentDirectionOfObject.Up => CurrentDirectionOfObject.Down,
                _ => CurrentDirectionOfObject.Up,
            };
        }

        /// <summary>The rotation about z that points its front along a direction.</summary>
        internal Quaternion RotationAlong(Vector3 direction)
        {
            float front = currentDirection switch
            {
                CurrentDirectionOfObject.Right => 0,
                CurrentDirectionOfObject.Left => 180,
                CurrentDirectionOfObject.Up => 90,
                _ => -90,
            };
            return Rotations.Euler(0, 0, MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees - front);
        }
    }
}
