namespace Quillmar.Engine;

/// <summary>
/// "@id" for an object of the same file, "@id/Child/Name" for one below it, or the path of a template or an asset.
/// An object stands for its transform or its component, as the field's type asks.
/// </summary>
sealed class ReferenceShape(Type type) : ValueShape
{
    static readonly string[] AssetKeys = ["type"];

    public override object? Read(ContentNode node, object? current, ContentReader reader)
    {
        if (node.Kind == NodeKind.Null || !reader.Expect(node, NodeKind.Text, "\"@id\" or a path")) return null;
        Entity? named = type.IsAssignableTo(typeof(Asset)) ? LoadAsset(node, reader)
            : node.Text.StartsWith('@') ? FindObject(node, reader)
            : LoadTemplate(node, reader);
        if (named is null || type.IsInstanceOfType(named)) return named;
        var parts = named is GameObject holder ? holder.Components.Prepend(holder.Transform) : [];
        if (parts.FirstOrDefault(type.IsInstanceOfType) is { } part) return part;
        reader.Fault(node, $"\"{node.Text}\" neither is nor has a {type.Name}.");
        return null;
    }

    public override object Copy(object value, Copier copier) =>
        copier.Counterpart((Entity)value) is var twin && type.IsInstanceOfType(twin) ? twin : value;

    static GameObject? FindObject(ContentNode node, ContentReader reader)
    {
        var ids = reader.Ids ?? new(owner: null);
        string[] parts = node.Text[1..].Split('/', 2);
        if (!ids.TryGetValue(parts[0], out var found))
        {
            reader.Unknown(node, "No object in this file has the id", parts[0], ids.Keys);
            return null;
        }
        if (parts is not [_, var path]) return found;
        if (found.Transform.Find(path) is { } child) return child.GameObject;
        var descendants = found.SelfAndDescendants(includeInactive: true).Skip(1);
        var paths = descendants.Select(below => below.HierarchyPath[(found.HierarchyPath.Length + 1)..]);
        reader.Unknown(node, $"\"@{parts[0]}\" has no child", path, paths);
        return null;
    }

    /// <summary>
    /// A copy takes every reference to its template for one to itself. So a template that names its own path gets an identical
    /// twin, which names it in turn.
    /// </summary>
    static Template? LoadTemplate(ContentNode path, ContentReader reader)
    {
        var template = reader.Shared(path.Text, Build);
        return template is not null && template == reader.Ids?.Owner ? reader.Shared($"twin:{path.Text}", Build) : template;

        Template? Build() => reader.OpenJson(path) is { } root ? new ObjectBuilder(reader).BuildTemplate(path.Text, root) : null;
    }

    static Asset? LoadAsset(ContentNode path, ContentReader reader) => reader.Shared(path.Text, () =>
    {
        if (reader.OpenJson(path) is not { } root || reader.ClassOf<Asset>(root, "asset") is not { } assetType) return null;
        var asset = (Asset)Activator.CreateInstance(assetType)!;
        asset.ContentPath = path.Text;
        reader.Defer(ids: null, () => DesignerFields.Of(assetType).Read(asset, root, reader, AssetKeys));
        return asset;
    });
}
