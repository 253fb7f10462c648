namespace Quillmar.Kit.Tests;

/// <summary>A test with a stage whose content can name the game's classes and the public ones of this assembly.</summary>
public abstract class KitTest : IDisposable
{
    static readonly GameCode Code = QuillmarGame.Code(typeof(KitTest).Assembly);

    protected readonly Stage stage = new Stage(Code).WithStandardData();

    /// <summary>One of the player's bool states.</summary>
    protected static bool Is(string state) => PlayerStates.GetBoolState(state);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but was {actual}.");

    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
    }
}
