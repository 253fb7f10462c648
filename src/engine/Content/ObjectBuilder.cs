/*
 * Turns the parsed nodes of a scene or template file into dormant game objects with their
 * components and children. BuildScene and BuildTemplate both lead to Describe, which first lays
 * down the content of a named template and then applies the node's own keys over it; children come
 * back to Describe through Build. A file and each use of a template get their own ObjectIds, so an
 * id has to be unique only within that scope. Component fields are not read on the way but
 * deferred to the reader together with those ids.
 */
namespace Quillmar.Engine;

/// <summary>The objects that have an "id" in one file, or in one use of a template.</summary>
sealed class ObjectIds(Template? owner) : Dictionary<string, GameObject>
{
    /// <summary>The template that they are being built for; null in a scene.</summary>
    public Template? Owner { get; } = owner;
}

/// <summary>Builds dormant objects from a scene or a template file.</summary>
sealed class ObjectBuilder(ContentReader reader)
{
    // Templates inside templates can multiply without bound, and the engine walks a hierarchy by recursion.
    const int MaxObjects = 200_000;
    const int MaxDepth = 100;

    /// <summary>
    /// Only feeds the suggestions for an unknown key. Apply decides which keys work, so a new key
    /// belongs in both.
    /// </summary>
    static readonly string[] Keys =
        ["name", "id", "template", "tag", "layer", "active", "position", "rotation", "scale", "components", "children"];

    static readonly string[] ComponentKeys = ["type", "enabled"];

    readonly List<string> templatesBeingBuilt = [];
    /// <summary>
    /// Both follow the calls of Describe, so an object that starts as a template counts twice and
    /// takes two levels. One that uses a template with two plain children adds 1 + 1 + 2 = 4 to the
    /// count.
    /// </summary>
    int objectCount, depth;

    public GameObject[] BuildScene(ContentNode scene)
    {
        if (!reader.Expect(scene, NodeKind.Record, "a record with \"objects\"")) return [];
        foreach (var member in scene.Children.Where(member => member.Key != "objects"))
            reader.Unknown(member, "A scene has no key", member.Key, ["objects"]);
        var ids = new ObjectIds(owner: null);
        return [.. Items(scene["objects"]).Select(node => Build(node, ids))];
    }

    public Template BuildTemplate(string path, ContentNode node)
    {
        var template = new Template(Path.GetFileName(path));
        // The path stays listed for as long as the builder lives, so that StartAs finds the
        // template inside itself at any level below.
        templatesBeingBuilt.Add(path);
        Describe(template, node, new(template));
        return template;
    }

    GameObject Build(ContentNode node, ObjectIds ids)
    {
        var built = new GameObject(node["template"] is { } path ? Path.GetFileName(path.Text) : "Object", dormant: true);
        Describe(built, node, ids);
        return built;
    }

    void Describe(GameObject target, ContentNode node, ObjectIds ids)
    {
        if (++objectCount > MaxObjects || depth == MaxDepth)
        {
            reader.Fault(node, $"This makes more than {MaxObjects} objects, or nests them more than {MaxDepth} deep.");
            return;
        }
        depth++;
        // The template goes first, wherever its key stands in the record, so that the object's own
        // keys override what it set.
        if (node["template"] is { } template) StartAs(target, template, ids.Owner);
        for (int i = 0; i < node.Children.Count; i++) Apply(target, node.Children[i], ids);
        depth--;
    }

    void StartAs(GameObject target, ContentNode path, Template? owner)
    {
        if (templatesBeingBuilt.Contains(path.Text)) reader.Fault(path, $"The template \"{path.Text}\" is inside itself.");
        else if (reader.Shared(path.Text, () => reader.OpenJson(path)) is { } node)
        {
            templatesBeingBuilt.Add(path.Text);
            // New ids let two uses of a template hold the same id. The owner is passed on
            // unchanged, so ReferenceShape still recognises a reference to the template being
            // built from within a nested one.
            Describe(target, node, new(owner));
            // Taking the path off again allows the same template in a sibling; only nesting it in
            // itself is a fault.
            templatesBeingBuilt.RemoveAt(templatesBeingBuilt.Count - 1);
        }
    }

    void Apply(GameObject target, ContentNode member, ObjectIds ids)
    {
        switch (member.Key)
        {
            case "template": break;
            case "name": target.Name = Text(member); break;
            case "tag": target.Tag = Text(member); break;
            // An unknown layer comes back as −1, which the maximum turns into the default layer.
            case "layer": target.Layer = Math.Max(PlainShapes.Layer(member, reader), Layers.Default); break;
            case "active": target.SetActive(reader.Read<bool>(member)); break;
            case "position": target.Transform.LocalPosition = reader.Read<Vector3>(member); break;
            case "rotation": target.Transform.LocalEulerAngles = reader.Read<Vector3>(member); break;
            case "scale": target.Transform.LocalScale = reader.Read<Vector3>(member); break;
            case "components": AddComponents(target, member, ids); break;
            case "children":
                foreach (var child in Items(member)) Build(child, ids).Transform.Attach(target.Transform);
                break;
            case "id":
                if (!ids.TryAdd(Text(member), target)) reader.Fault(member, $"The id \"{member.Text}\" is used twice.");
                break;
            default: reader.Unknown(member, "An object has no key", member.Key, Keys); break;
        }
    }

    /// <summary>Each listed component merges into the template's next one of its type, or else is added.</summary>
    void AddComponents(GameObject target, ContentNode list, ObjectIds ids)
    {
        // A copy made before the loop, so that no entry merges into a component that this list
        // added. If the template has one component of a type and the list names that type twice,
        // the first entry merges and the second is added.
        var inherited = new List<Component>(target.ComponentList);
        foreach (var node in Items(list))
        {
            if (reader.ClassOf<Component>(node, "component") is not { } type) continue;
            var component = inherited.Find(other => other.GetType() == type)
                ?? target.AddComponent((Component)Activator.CreateInstance(type)!);
            inherited.Remove(component);
            if (node["enabled"] is { } enabled && component is Behaviour behaviour) behaviour.Enabled = reader.Read<bool>(enabled);
            // Waits because a field may refer to an id further down in the file, which is not in
            // the ids yet.
            reader.Defer(ids, () => DesignerFields.Of(type).Read(component, node, reader, ComponentKeys));
        }
    }

    /// <summary>
    /// Entries are checked as they are reached, so going through the result twice would report a
    /// faulty one twice. A missing list gives no entries and no fault.
    /// </summary>
    IEnumerable<ContentNode> Items(ContentNode? list) => list is not null && reader.Expect(list, NodeKind.List, "a list")
        ? list.Children.Where(item => reader.Expect(item, NodeKind.Record, "a record in braces"))
        : [];

    string Text(ContentNode node) => reader.Expect(node, NodeKind.Text, "a text") ? node.Text : "";
}
