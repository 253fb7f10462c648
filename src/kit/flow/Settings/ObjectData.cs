namespace QLMSpace;

/// <summary>An object or component that an option acts on. It is found by name, among the active objects of each scene.</summary>
public class ObjectData
{
    public enum Type { GameObject = 0, Component = 1, Script = 2 }

    public enum Actions1 { NONE = 0, Destroy = 1, Enable = 2, Disable = 3 }

    public enum Actions2 { NONE = 0, Destroy = 1 }

    /// <summary>A Script is a component that can be switched; a Component can only be destroyed.</summary>
    public Type type;

    /// <summary>The name of the object, or of the component's type.</summary>
    public string name = "";

    [RunTime] public GameObject? objectFound;
    [RunTime] public Component? componentFound;
    [RunTime] public Behaviour? scriptFound;

    /// <summary>The name of the object that carries the Component or Script.</summary>
    public string gameObjectWithTheComponent = "";

    /// <summary>What happens to a GameObject or Script when the option is on, and when it is off.</summary>
    public Actions1 action1OnEnable, action1OnDisable;

    /// <summary>What happens to a Component when the option is on, and when it is off.</summary>
    public Actions2 action2OnEnable, action2OnDisable;

    internal void Find()
    {
        var component = type == Type.GameObject ? null : Scene.FindNamed(gameObjectWithTheComponent)?.GetComponent(name);
        objectFound = type == Type.GameObject ? Scene.FindNamed(name) : null;
        componentFound = type == Type.Component ? component : null;
        scriptFound = type == Type.Script ? component as Behaviour : null;
    }

    internal void Apply(bool on)
    {
        var action = SharedMode<ObjectAction>.Of(on ? action1OnEnable : action1OnDisable);
        action?.ApplyTo(objectFound);
        action?.ApplyTo(scriptFound);
        if (componentFound.Exists() && (on ? action2OnEnable : action2OnDisable) == Actions2.Destroy) componentFound.Remove();
    }
}
