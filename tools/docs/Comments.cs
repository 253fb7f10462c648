/*
 * Looks up the summary of a type, property or field in the XML documentation that lies beside its
 * assembly. The files are read once, at construction, so a missing one fails there. Of turns a
 * member into its documentation id, finds the summary and flattens it to fit a table cell, where a
 * line break or a bare pipe would split the row.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quillmar.Docs;

/// <summary>The summaries in the code, as one line of Markdown each.</summary>
sealed partial class Comments(IEnumerable<Assembly> assemblies)
{
    readonly Dictionary<string, XElement> summaries = (
        from assembly in assemblies
        from member in XDocument.Load(Path.ChangeExtension(assembly.Location, "xml")).Descendants("member")
        where member.Element("summary") is not null
        select member).ToDictionary(member => member.Attribute("name")!.Value, member => member.Element("summary")!);

    /// <summary>Empty when there is none.</summary>
    public string Of(MemberInfo member)
    {
        string id = member switch
        {
            Type type => $"T:{type.FullName}",
            _ => $"{(member is PropertyInfo ? 'P' : 'F')}:{Declarer(member).FullName}.{member.Name}",
        };
        // Reflection joins nested types with "+", but documentation ids use ".".
        return summaries.TryGetValue(id.Replace('+', '.'), out var summary)
            ? Blanks().Replace(string.Concat(summary.Nodes().Select(Markdown)), " ").Trim().Replace("|", "\\|")
            : "";
    }

    /// <summary>
    /// The name of a constructed generic type includes its arguments, while the ids know only the
    /// definition.
    /// </summary>
    static Type Declarer(MemberInfo member) =>
        member.DeclaringType!.IsGenericType ? member.DeclaringType.GetGenericTypeDefinition() : member.DeclaringType;

    /// <summary>
    /// A cref keeps only its last name: "M:A.B.Run(System.Int32)" gives Run.
    /// </summary>
    static string Markdown(XNode node) => node switch
    {
        XElement element when element.Attribute("cref") is { } target => $"`{target.Value.Split('(', '`')[0].Split('.', ':')[^1]}`",
        XElement element => $"`{element.Value}`",
        _ => (node as XText)?.Value ?? "",
    };

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
