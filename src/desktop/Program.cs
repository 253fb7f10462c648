namespace Quillmar.Desktop;

static class Program
{
    static int Main() => 2;
}
