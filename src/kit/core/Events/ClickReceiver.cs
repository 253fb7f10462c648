namespace QLMSpace;

/// <summary>Calls back when a click or a new touch hits a collider of its object, even through other objects or the UI.</summary>
public abstract class ClickReceiver : Behaviour
{
    public readonly Listeners _event = new();

    readonly bool is3D;

    private protected ClickReceiver(bool is3D) => this.is3D = is3D;

    public void Initialize(Action _method) => _event.Add(_method);

    protected override void OnFrame()
    {
        if (PrimaryPointer.PressedAt is { } position && Camera.Main is { } camera && IsHitBy(camera.ScreenToRay(position)))
            _event.Invoke();
    }

    bool IsHitBy(Ray ray)
    {
        using var hits = Scratch<RayHit>.Rent();
        foreach (var hit in PhysicsWorld.Of(is3D).RaycastAll(ray.Origin, ray.Direction, hits.Items))
            if (hit.GameObject == GameObject) return true;
        return false;
    }
}

public sealed class OnClick2D_ActionReceiver() : ClickReceiver(is3D: false);

public sealed class OnClick3D_ActionReceiver() : ClickReceiver(is3D: true);
