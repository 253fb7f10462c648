namespace Quillmar.Engine;

/// <summary>One state of a <see cref="StateMachine"/> with the clip that it plays.</summary>
/// <param name="Length">In seconds.</param>
/// <param name="Calls">In order of time.</param>
sealed record AnimationState(string Name, double Length, bool Loops, AnimatedPart[] Parts, TimedCall[] Calls);

/// <summary>What a clip does to one object.</summary>
/// <param name="Path">The names from the animator's object down to it; empty for that object itself.</param>
sealed record AnimatedPart(string Path, ContentNode Source, Track[] Tracks);

/// <summary>A call on one of a clip's objects. Each animator binds it to its own.</summary>
sealed record TimedCall(double Time, string Path, ContentNode Source);
