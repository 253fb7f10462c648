namespace Quillmar.Engine;

static class MediaFiles
{
    /// <summary>A file that cannot be read comes back empty, so that it is reported like any other that won't decode.</summary>
    public static byte[] ReadOrEmpty(this IContentFiles files, string path)
    {
        try
        {
            return files.Read(path);
        }
        catch (IOException)
        {
            return [];
        }
    }
}
