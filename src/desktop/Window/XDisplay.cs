using System.Runtime.InteropServices;

namespace Quillmar.Desktop;

/// <summary>Asks the X server beforehand, because the window library crashes where it cannot open a window.</summary>
static partial class XDisplay
{
    public const string Library = "libX11.so.6";

    /// <summary>
    /// Stays open for the life of the process: a server with no other client resets when one leaves, and would turn the window away.
    /// </summary>
    static nint connection;

    public static string? Problem()
    {
        if (!NativeLibrary.TryLoad(Library, out _)) return $"A window needs {Library}, which is not installed.";
        if (connection == 0) connection = XOpenDisplay(name: 0);
        if (connection == 0) return "There is no display to open a window on.";
        return XQueryExtension(connection, "GLX", out _, out _, out _) == 0 ? "The display does not offer OpenGL." : null;
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
}
