namespace QLMSpace;

/// <summary>For components whose detector the designer may have left out.</summary>
public static class TargetDetectorExtensions
{
    extension(QLM_TargetDetector? detector)
    {
        /// <summary>The closest target; null when there is none, when it has been destroyed, or without a detector.</summary>
        public Transform? Sighted => detector.Exists() && detector.closestTarget.Exists() ? detector.closestTarget : null;
    }
}
