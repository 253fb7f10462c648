namespace Quillmar.Engine;

public abstract partial class Collider
{
    void Invalidate() { }
}
