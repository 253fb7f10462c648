namespace QLMSpace;

/// <summary>A generator that rests while the level is won or lost, and goes on from there if the player continues.</summary>
public abstract class StoppableGenerator<TLevel> : StagedGenerator<TLevel> where TLevel : DifficultyRules, new()
{
    public bool stopWhenPlayerWins = true;
    public bool stopWhenPlayerLoses = true;

    private protected override bool ClockRuns => CanContinueGenerating();

    public bool CanContinueGenerating() => !LevelEnding.Stops(stopWhenPlayerWins, stopWhenPlayerLoses);
}
