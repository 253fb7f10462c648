namespace QLMSpace;

/// <summary>Calls back in every frame, whether or not the component that asked for it is enabled.</summary>
public sealed class Update_ActionReceiver : Behaviour
{
    public readonly Listeners _event = new();

    public void Initialize(Action _method) => _event.Add(_method);

    protected override void OnFrame() => _event.Invoke();
}
