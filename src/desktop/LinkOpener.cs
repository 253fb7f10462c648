using System.ComponentModel;
using System.Diagnostics;

namespace Quillmar.Desktop;

/// <summary>Opens links in the user's own programs. A link is one whole argument; no command line is built from it.</summary>
sealed class LinkOpener : ILinkOpener
{
    public void Open(Uri link)
    {
        // On Windows this asks for the program registered for the scheme; it does not involve the command interpreter.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            throw new IOException(failure.Message, failure);
        }
    }
}
