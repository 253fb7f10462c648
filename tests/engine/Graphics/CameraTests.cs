/*
 * Checks that the camera's conversions between pixels, points and rays match the projection of the
 * built picture, and which camera counts as the main one.
 */
namespace Quillmar.Engine.Tests;

public class CameraTests : DrawingTest
{
    /// <summary>
    /// On an 800 × 400 screen, pixel (600, 400) is halfway from the centre to the right edge and at
    /// the top. The view is twice as wide as high, so both offsets equal the half height: 5 at any
    /// depth when orthographic, 8 × tan 45° = 8 in perspective.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 8)]
    public void Pixels_points_rays_and_the_picture_agree(bool orthographic, float halfHeightAt8)
    {
        string lens = $""" "orthographic": {(orthographic ? "true" : "false")}, "fieldOfView": 90 """;
        stage.Play(Thing("Camera", lens, "1, 2, -3", """ "rotation": [20, 40, 10], "scale": [2, 2, 2] """));
        stage.Run.ScreenSize = new(800, 400);
        var camera = Camera.Main!;
        var (eye, pixel) = (camera.Transform, new Vector2(600, 400));

        var point = camera.ScreenToWorld(pixel, 8);
        var ray = camera.ScreenToRay(pixel);
        var clip = Vector4.Transform(point, picture.Build().Projection(DrawPass.Solid));

        // The camera's scale of 2 has no part in the expected point, so it must not stretch the
        // view.
        Assert.Equal(0, Vector3.Distance(eye.Position + eye.Forward * 8 + (eye.Right + eye.Up) * halfHeightAt8, point), 1e-3);
        Assert.Equal(0, Vector3.Distance(new(pixel, 8), camera.WorldToScreen(point)), 1e-2);
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 1e-3);
        // Dividing by W gives screen coordinates from -1 to 1, where the pixel is (0.5, 1).
        Assert.Equal(0, Vector2.Distance(new(0.5f, 1), clip.AsVector2() / clip.W), 1e-3);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_or_else_the_oldest_that_is_enabled()
    {
        stage.Play("""
            { "name": "Old", "components": [{ "type": "Camera" }] },
            { "name": "Tagged", "tag": "MainCamera", "components": [{ "type": "Camera", "backgroundColor": "#ff0000" }] },
            { "name": "Young", "components": [{ "type": "Camera" }] }
            """);
        Assert.Equal(("Tagged", Color.Red), (Camera.Main!.Name, picture.Build().Background));

        stage["Tagged"].SetActive(false);
        Assert.Equal("Old", Camera.Main!.Name);

        stage["Old"].Destroy();
        stage.Step().Get<Camera>("Young").Enabled = false;
        Assert.Null(Camera.Main);
        Assert.Equal(Color.Black, picture.Build().Background);
    }
}
