using Raylib_cs;

namespace Quillmar.Desktop;

static unsafe class Screenshot
{
    /// <summary>Writes what has been painted, and not yet shown, as a PNG.</summary>
    public static void Save(string file)
    {
        // Whatever still waits in the library's own batch would otherwise be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        int length;
        byte* png;
        fixed (byte* kind = ".png"u8) png = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)kind, &length);
        try
        {
            File.WriteAllBytes(file, new ReadOnlySpan<byte>(png, length));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written: {failure.Message}");
        }
        finally
        {
            Raylib.MemFree(png);
            Raylib.UnloadImage(image);
        }
    }
}
