namespace Quillmar.Engine;

/// <summary>Hides whatever its children show outside its rectangle. The hidden parts do not catch the pointer either.</summary>
public sealed class UiClip : Behaviour;
