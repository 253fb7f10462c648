using Raylib_cs;

namespace Quillmar.Game.Tests;

public class ReadOutTests
{
    /// <summary>
    /// The plates are as dark as the night sky of the firefly's wood, so only their pale rims tell where they end. Taken across
    /// the foot of the hero's plate: its inside, its rim and the sky below it.
    /// </summary>
    [WindowFact]
    public void A_plate_of_the_read_outs_shows_its_edge_on_a_night_sky()
    {
        using var folder = new TemporaryFolder();
        using var screen = new VirtualScreen();
        using var program = new RealProgram(
            ["--scene", "Firefly", "--frames", "60", "--fast-forward", "--saves", folder["saves"], "--screenshot", folder["shot.png"]], screen.Display);
        Assert.Equal(0, program.WaitForExit().ExitCode);

        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var shot = Raylib.LoadImage(folder["shot.png"]);
        try
        {
            int Brightness(int y) => Raylib.GetImageColor(shot, 144, y) is var pixel ? pixel.R + pixel.G + pixel.B : 0;
            var (inside, rim, sky) = (Brightness(108), Brightness(114), Brightness(122));
            Assert.True(rim > inside + 120 && rim > sky + 120, $"The rim's brightness is {rim}, the inside's {inside}, the sky's {sky}.");
        }
        finally
        {
            Raylib.UnloadImage(shot);
        }
    }
}
