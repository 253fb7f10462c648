namespace Quillmar.Desktop;

// PENDING
static class GameWindow
{
    public static string? CannotOpen() => "There is no window yet.";

    public static void Play(Session session) => session.AskToQuit();
}
