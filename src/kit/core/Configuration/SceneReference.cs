namespace QLMSpace;

/// <summary>A scene that is known to exist, given in content by its path: "Scenes/Meadow".</summary>
public sealed record SceneReference(string Name) : IContentValue<SceneReference>
{
    const string Folder = "Scenes/";

    public static SceneReference? Read(ContentNode node, ContentReader reader)
    {
        if (!reader.Expect(node, NodeKind.Text, "the path of a scene")
            || reader.FindFile(node, node.Text, ".json") is null) return null;
        if (node.Text.StartsWith(Folder, StringComparison.Ordinal)) return new(node.Text[Folder.Length..]);
        reader.Fault(node, $"\"{node.Text}\" is not a scene.");
        return null;
    }
}
