/*
 * Builds the reference page for the component classes as one Markdown string. Write sorts the
 * classes into chapters by the source folder that declares them, lists them as links, then has
 * WriteClass add a section for each, with its fields tabled by WriteFields. Text comes from
 * Comments, kinds and defaults from Values. The page and recordHomes fill up as the sections are
 * written, so an instance serves for one Write only.
 */
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmar.Docs;

/// <summary>Writes docs/components.md from the classes that content can name, their defaults and their comments.</summary>
public sealed partial class ComponentReference
{
    /// <summary>
    /// Folders lie under src, and their order is that of the page. A class declared in none of them
    /// is left out.
    /// </summary>
    static readonly (string Folder, string Title)[] Chapters =
    [
        ("kit/core", "Core"), ("kit/player", "Player"), ("kit/flow", "Game flow"), ("kit/world", "World"), ("kit/combat", "Combat"),
        ("kit/ui", "Menus, shop and HUD"), ("kit/services", "Platform services"), ("game", "The game's own"),
    ];

    readonly GameCode code = QuillmarGame.Code();
    readonly StringBuilder page = new();
    /// <summary>
    /// Maps each record type to the class under whose heading its table stands. Records get no
    /// heading of their own, so links to them lead to that class.
    /// </summary>
    readonly Dictionary<Type, string> recordHomes = [];
    readonly Comments comments;

    public ComponentReference() => comments = new(code.Assemblies);

    public static string File => Path.Combine(Repository.Root, "docs", "components.md");

    public string Write()
    {
        var chapters = Chapters.Select(chapter => (chapter.Title, chapter.Folder, Classes: ClassesIn(chapter.Folder))).ToList();
        page.Append("""
            # The kit's components

            `dotnet run --project tools/docs` writes this page from the code and its comments. [content.md](content.md) tells how
            values are written. An input, score, character or weapon is given by its position in the list of its asset, from 0.

            Some fields mean the same wherever they appear. `requiredTags` lists the tags of the objects whose contacts count.
            A whole number with "input" or "control" in its name is an input. `format` says how a number is written. Times are
            seconds of game time and lengths are world units, unless a row says otherwise.


            """);
        foreach (var (title, _, classes) in chapters)
            page.Append($"- **{title}:** {string.Join(", ", classes.Select(type => Link(type.Name, type.Name)))}\n");
        foreach (var (title, folder, classes) in chapters)
        {
            page.Append($"\n## {title} (src/{folder})\n");
            foreach (var type in classes) WriteClass(type);
        }
        return page.ToString();
    }

    /// <summary>A one-line subclass belongs where the kit class does whose name it bears.</summary>
    static Type Implementation(Type type) => type.BaseType!.Name == KitSetup.ClassPrefix + type.Name ? type.BaseType : type;

    /// <summary>
    /// The anchor is just the heading in lower case, which suffices for class names, as they hold
    /// no spaces or punctuation.
    /// </summary>
    static string Link(string text, string heading) => $"[{text}](#{heading.ToLowerInvariant()})";

    List<Type> ClassesIn(string folder)
    {
        // Classes are matched by simple name against the source text. A subclass that
        // Implementation maps to its kit class is looked up by the kit class's name, so it is
        // listed in the kit's chapter and not where it is declared itself. System.IO is spelled
        // out because File here means the property above.
        var declared = (
            from file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", folder), "*.cs", SearchOption.AllDirectories)
            from declaration in Declaration().Matches(System.IO.File.ReadAllText(file))
            select declaration.Groups[1].Value).ToHashSet();
        // Receivers are plumbing, which components add for themselves.
        return
        [
            .. code.Classes.Values
                .Where(type => declared.Contains(Implementation(type).Name) && !type.Name.EndsWith("_ActionReceiver"))
                .OrderBy(type => type.Name, StringComparer.OrdinalIgnoreCase),
        ];
    }

    void WriteClass(Type type)
    {
        string lead = type.IsSubclassOf(typeof(Asset)) ? "An asset. " : "";
        var needs = type.GetCustomAttributes<NeedsAttribute>(inherit: true).Select(need => need.What).ToList();
        string needed = needs.Count == 0 ? "" : $"\n\nNeeds {string.Join("; and ", needs)}.";
        page.Append($"\n### {type.Name}\n\n{lead}{comments.Of(Implementation(type))}{needed}\n");
        WriteFields(type, home: type.Name);
    }

    /// <summary>Writes a table of fields, and after it one for each record that has had none yet.</summary>
    void WriteFields(Type type, string home)
    {
        var fields = DesignerFields.Of(type).All;
        if (fields.Count == 0) return;
        // Defaults are read from a fresh instance, so the type needs a constructor without
        // parameters.
        object defaults = Values.Create(type);
        var records = new List<Type>();
        page.Append("\n| Field | Kind | Default | Meaning |\n|---|---|---|---|\n");
        foreach (var field in fields)
        {
            var element = Values.ItemOf(field.Type) ?? field.Type;
            // TryAdd succeeds only the first time a record turns up on the page, which gives it a
            // single table and ends the recursion for a record that contains itself. It must come
            // before the lookup below, so that this first row gets its link too. A list counts as
            // its item type, so a field of one record and a field of many share the table.
            if (Values.IsRecord(element) && recordHomes.TryAdd(element, home)) records.Add(element);
            string kind = recordHomes.TryGetValue(element, out string? shownAt)
                ? Link(Values.Kind(field.Type), shownAt)
                : Values.Kind(field.Type);
            page.Append($"| `{field.Key}` | {kind} | {Values.Default(field.Get(defaults))} | {comments.Of(field.Member)} |\n");
        }
        // The tables of records wait until here because anything written between the rows would
        // break the table above.
        foreach (var record in records)
        {
            page.Append($"\n{$"**{Values.NameOf(record)}.** {comments.Of(record)}".TrimEnd()}\n");
            WriteFields(record, home);
        }
    }

    /// <summary>
    /// Matches only at the start of a line, so indented classes are not found. From "public sealed
    /// partial class Door" it takes Door.
    /// </summary>
    [GeneratedRegex(@"^public (?:\w+ )*class (\w+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();
}
