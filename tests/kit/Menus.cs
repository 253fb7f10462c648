namespace Quillmar.Kit.Tests;

/// <summary>Scene text for menu tests.</summary>
static class Menus
{
    public static string Canvas(string children) =>
        $$"""{ "name": "Canvas", "components": [{ "type": "Canvas" }], "children": [{{children}}] }""";

    /// <summary>A button in the middle of its parent, moved sideways, with one more component.</summary>
    public static string Button(string name, string component, int x = 0) => $$"""
        { "name": "{{name}}", "components": [
          { "type": "UiRect", "anchoredPosition": [{{x}}, 0] }, { "type": "Button" }, {{component}}] }
        """;

    /// <summary>Bare objects whose ids are their names.</summary>
    public static string Objects(bool active, params string[] names) =>
        string.Join(", ",
            names.Select(name => $$"""{ "name": "{{name}}", "id": "{{name}}", "active": {{(active ? "true" : "false")}} }"""));

    /// <summary>Those of the objects that are switched on, with spaces between them.</summary>
    public static string Shown(this Stage stage, params string[] paths) =>
        string.Join(" ", paths.Where(path => stage[path].ActiveSelf));
}
