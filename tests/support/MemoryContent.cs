/*
 * Keeps files in a dictionary by path and turns to the content beneath for what it does not hold,
 * so an added file hides one of the same path below.
 */
using System.Text;

namespace Quillmar.Testing;

/// <summary>Content held in memory, optionally laid over other content.</summary>
public sealed class MemoryContent(IContentFiles? beneath = null) : IContentFiles
{
    readonly Dictionary<string, byte[]> files = [];

    public void Add(string path, byte[] bytes) => files[path] = bytes;

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public bool Exists(string path) => files.ContainsKey(path) || (beneath?.Exists(path) ?? false);

    public byte[] Read(string path) =>
        files.GetValueOrDefault(path) ?? beneath?.Read(path) ?? throw new FileNotFoundException($"{path} is missing.");

    /// <summary>
    /// The added slash keeps "Scenes" from matching "ScenesOld/A", and Union lists a path held in
    /// both only once.
    /// </summary>
    public IEnumerable<string> List(string folder) => files.Keys
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Union(beneath?.List(folder) ?? [])
        .Order(StringComparer.Ordinal);
}
