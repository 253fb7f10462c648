namespace QLMSpace;

/// <summary>
/// A piece of a level that knows its generator. A template cannot refer to a scene's object, so it goes by name too.
/// </summary>
public abstract class GeneratedPart<TGenerator> : Behaviour where TGenerator : QLM_LevelGenerator
{
    /// <summary>Set by the generator that creates the part.</summary>
    public TGenerator? _levelGenerator;

    /// <summary>The name of the generator's object, by which a missing link is restored.</summary>
    public string? _levelGeneratorName;

    [RunTime]
    public TGenerator? levelGenerator
    {
        get
        {
            if (!string.IsNullOrEmpty(_levelGeneratorName)
                && (!_levelGenerator.Exists() || _levelGenerator.Name != _levelGeneratorName))
                _levelGenerator = Scene.FindNamed(_levelGeneratorName)?.GetComponent<TGenerator>() ?? _levelGenerator;
            return _levelGenerator.Exists() ? _levelGenerator : null;
        }
        set
        {
            _levelGenerator = value;
            if (value.Exists()) _levelGeneratorName = value.Name;
            else if (GameObject.IsActive) _levelGeneratorName = "";
        }
    }
}
