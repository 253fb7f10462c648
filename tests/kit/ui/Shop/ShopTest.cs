namespace Quillmar.Kit.Tests;

/// <summary>A test of a canvas with a confirmation panel on it. Objects have their names as ids.</summary>
public abstract class ShopTest : KitTest
{
    protected const string BlankText = """{ "type": "Text" }""", BlankImage = """{ "type": "Image" }""";
    protected const string PlainButton = """{ "type": "Button" }""";

    protected static readonly string Panel = Item("Panel", """
        { "type": "ModalPanel", "modalPanelObject": "@Window", "question": "@Question", "windowIcon": "@Icon",
          "okButton": "@Ok", "okButtonText": "@Ok", "cancelButton": "@Cancel", "cancelButtonText": "@Cancel" }
        """, Hidden("Window", Item("Question", BlankText), Item("Icon", BlankImage),
        Item("Ok", $"{PlainButton}, {BlankText}"), Item("Cancel", $"{PlainButton}, {BlankText}")));

    protected static float Coins
    {
        get => PlayerData.Scores.GetAccumulatedScore(StandardData.Coins);
        set => PlayerData.Scores.SetAccumulatedScore(StandardData.Coins, value);
    }

    protected static string Item(string name, string components = "", params string[] children) =>
        $$"""{ "name": "{{name}}", "id": "{{name}}", "components": [{{components}}], "children": [{{string.Join(',', children)}}] }""";

    protected static string Hidden(string name, params string[] children) => Item(name, "", children).Insert(1, "\"active\": false,");

    protected void AddImages(params string[] names)
    {
        foreach (string name in names) stage.Files.Add($"Images/{name}.png", TestImages.Png(4, 2));
    }

    protected void Open(params string[] items) => stage.Play(Item("Canvas", """{ "type": "Canvas" }""", items));

    /// <summary>Presses objects one after another, with no frame in between. One that is hidden hears nothing.</summary>
    protected void Press(params string[] names)
    {
        foreach (string name in names) EventSystem.Click(stage[name]);
    }

    protected void Reopen(string name)
    {
        stage[name].SetActive(false);
        stage[name].SetActive(true);
    }

    /// <summary>Those of the names, given with spaces between them, that are active.</summary>
    protected string Visible(string names) => string.Join(' ', names.Split(' ').Where(name => stage[name].IsActive));

    protected string TextOf(string name) => stage.Get<Text>(name).text;

    protected string IconOf(string name) => Path.GetFileNameWithoutExtension(stage.Get<Image>(name).sprite?.Path ?? "none");
}
