using System.Globalization;

namespace Quillmar.Engine;

/// <summary>What the game can ask about the device it runs on.</summary>
public static class Application
{
    public static PlatformKind Platform => Run.Current.Host.Platform;
    public static bool IsMobile => Platform is PlatformKind.Android or PlatformKind.Ios;
    public static bool IsEditor => Platform is PlatformKind.Editor;

    public static bool IsFocused => Run.Current.IsFocused;
    public static DateTime LocalTime => Run.Current.Host.LocalTime();
    public static CultureInfo Culture => Run.Current.Host.Culture;
    public static DeviceLanguage Language => Run.Current.Host.Language;

    /// <summary>Width and height in pixels.</summary>
    public static Int2 ScreenSize => Run.Current.ScreenSize;

    public static GameManifest Manifest => Run.Current.Content.Manifest;
}

/// <summary>For components that hear of the application's life. They do so while their object is active.</summary>
public interface IApplicationListener
{
    void OnApplicationPause(bool paused) { }

    void OnApplicationFocus(bool focused) { }

    /// <summary>Announced while every object still exists.</summary>
    void OnApplicationQuit() { }
}
