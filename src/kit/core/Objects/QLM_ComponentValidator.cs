namespace QLMSpace;

/// <summary>A place for editing tools to tie two components together. It does nothing in the running game.</summary>
public class QLM_ComponentValidator : Behaviour
{
    public virtual void Init(GameObject _obj, string _component1, string _component2,
        bool _destroy2If1NotExist, bool _destroy1If2NotExist, bool _removeIf1IsNull, bool _removeIf2IsNull)
    {
    }
}
