namespace Quillmar.Engine.Tests;

/// <summary>A test with a stage whose content can name the engine's classes and the public ones of this assembly.</summary>
public abstract class EngineTest : IDisposable
{
    protected static readonly GameCode Code = new([typeof(EngineTest).Assembly], basePrefix: "Base_");

    protected readonly Stage stage = new(Code);

    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
    }
}
