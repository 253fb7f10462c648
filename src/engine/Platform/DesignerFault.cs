namespace Quillmar.Engine;

/// <summary>
/// A fault of the content that shows only while the game runs, such as an asset that a component needs and that could not
/// be loaded. Like any failure it ends the step that meets it; but it is the designer's to mend, not a fault of the code, so
/// it is logged once in the run, as its plain text. Its text says which file to mend.
/// </summary>
public sealed class DesignerFault(string message) : Exception(message);
