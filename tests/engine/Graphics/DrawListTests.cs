/*
 * Checks what DrawList puts into the picture: the order and batches of triangles, what is left out
 * as unseen, and the shapes of meshes, lines and guides. Each test plays a small scene and reads
 * the vertices through the helpers of DrawingTest, which build the picture anew on each use.
 * Colours often serve as labels that tell which object a vertex came from.
 */
namespace Quillmar.Engine.Tests;

public class DrawListTests : DrawingTest
{
    [Fact]
    public void Solids_come_first_then_sort_order_queue_distance_and_age_decide()
    {
        // The red of each object equals its place in this list, the expected order of painting.
        // The solid 0 comes first despite its sort order of 9, and 6 comes last although it is the
        // furthest away.
        string[] backToFront =
        [
            Thing("MeshRenderer", """ "mesh": "Quad", "sortOrder": 9, "material": { "color": "#000000", "shading": "Unlit" } """),
            Square(1, """ "sortOrder": -1 """, z: -5),
            Square(2, """ "material": { "renderQueue": 1000 } """, z: -5),
            Thing("MeshRenderer", """ "mesh": "Quad", "material": { "color": "#030000", "shading": "Sprite" } """, "0, 0, 2"),
            Square(4),
            Square(5),
            Square(6, """ "sortOrder": 1 """, z: 50),
        ];
        stage.Play(string.Join(',', new[] { 6, 4, 2, 0, 5, 3, 1 }.Select(index => backToFront[index])));
        // In the shuffled scene the sprites are 6, 4, 2, 5, 1, so this is 4. Turning it off and on
        // must not make it younger than 5, which ties with it in all but age.
        var older = Scene.FindAll<SpriteRenderer>()[1];
        older.Enabled = false;
        older.Enabled = true;

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Colors.Select(color => Maths.RoundToInt(color.R * 255)));
        // A square takes two triangles, so the one solid fills 6 vertices and the six blended ones
        // fill 36. Colors has just built the picture that Batches describes.
        Assert.Equal([new(DrawPass.Solid, null, 0, 6), new(DrawPass.Blended, null, 6, 36)], picture.Batches.ToArray());

        static string Square(int red, string fields = "", int z = 0) =>
            Thing("SpriteRenderer", $""" "size": [1, 1], "color": "#0{red}0000", {fields} """, $"0, 0, {z}");
    }

    [Fact]
    public void Solids_of_one_texture_share_a_batch_however_they_are_spread()
    {
        stage.Play(string.Join(',', new[] { "sheet", "frame", "sheet", "frame" }.Select((image, z) =>
            Thing("MeshRenderer", $$""" "mesh": "Quad", "material": { "texture": "Images/{{image}}.png" } """, $"0, 0, {z}"))));

        // Two quads of 6 vertices for each texture, although the textures alternate in depth.
        Assert.Equal([12, 12], picture.Build().Batches.ToArray().Select(batch => batch.Count));
    }

    /// <summary>
    /// The image is 3 × 3 units at 16 pixels per unit. Its first pixel that is not clear lies in
    /// row 37 of 48, and the expected height of 0.75 is 12 rows, 36 to 47, so one clear row stays
    /// above it. With three tiles the full height of 9 remains.
    /// </summary>
    [Theory]
    [InlineData(1, -1.5f, 0.75f)]
    [InlineData(3, -4.5f, 9)]
    public void Clear_rows_are_left_out_unless_the_image_repeats_and_the_rest_stays_in_place(int tiles, float bottom, float height)
    {
        stage.Files.Add("Images/hill.png", TestImages.Png(48, 48));
        stage.Play(Thing("SpriteRenderer", $""" "sprite": "Images/hill.png", "size": [3, {3 * tiles}] """));
        var point = new Vector2(0.3f, -1.2f);
        // Taken before the opacity is replaced, to show that cutting rows does not shift the image
        // on the part that remains.
        var before = Assert.Single(Sample(Drawn, point));

        uint[] pixels = new uint[48 * 48];
        pixels[37 * 48 + 5] = pixels[^1] = 0x01000000;
        var texture = Scene.Find<SpriteRenderer>()!.sprite!.Texture;
        texture.Opacity = Opacity.Of(pixels, texture.Size);

        AssertNear(new(-1.5f, bottom, 3, height), Covered(Drawn));
        Assert.True(Vector2.Distance(before, Assert.Single(Sample(Drawn, point))) < 1e-5f);
    }

    /// <summary>
    /// The flat view reaches 5 × 1280 / 720 = 8.89 units to each side. An object one unit wide at
    /// 9.3 starts at 8.8 and is seen; at 9.6 it starts at 9.1 and is not. In the deep view, 30 to
    /// the side is visible from 40 away but not from 10.
    /// </summary>
    [Theory]
    [InlineData(FlatCamera, "9.3, 0, 0", true)]
    [InlineData(FlatCamera, "9.6, 0, 0", false)]
    [InlineData(FlatCamera, "0, -5.7, 0", false)]
    [InlineData(FlatCamera, "0, 0, -11", false)]
    [InlineData(DeepCamera, "30, 0, 30", true)]
    [InlineData(DeepCamera, "30, 0, 0", false)]
    [InlineData(DeepCamera, "0, 0, 2000", false)]
    public void What_is_off_screen_is_not_drawn(string camera, string position, bool seen)
    {
        foreach (var (type, fields) in new[]
        {
            ("SpriteRenderer", """ "sprite": "Images/sheet.png" """),
            ("MeshRenderer", """ "mesh": "Sphere" """),
            ("WorldText", """ "text": "ab" """),
            ("LineRenderer", """ "points": [[-0.5, 0, 0], [0.5, 0, 0]], "useWorldSpace": false, "startWidth": 0.05, "endWidth": 0.05 """),
        })
        {
            stage.Play($"{camera}, {Thing(type, fields, position)}");
            // The type is part of the comparison only so that a failure names it.
            Assert.Equal((type, seen), (type, Drawn.Length > 0));
        }
    }

    /// <summary>
    /// Mirroring reverses the winding of the triangles, so a choice of sides by winding alone would
    /// show the far side, whose depth is not -0.5.
    /// </summary>
    [Theory]
    [InlineData("Box", 1, 1)]
    [InlineData("Box", -1, 1)]
    [InlineData("Sphere", 1, 1)]
    [InlineData("Capsule", -1, 2)]
    public void A_shape_shows_its_near_side_also_when_mirrored(string mesh, int scaleX, float height)
    {
        stage.Play(Thing("MeshRenderer", $""" "mesh": "{mesh}" """, pose: $""" "scale": [{scaleX}, 1, 1] """));

        AssertNear(new(-0.5f, -height / 2, 1, height), Covered(Drawn));
        Assert.Equal(-0.5f, Drawn.Min(vertex => vertex.Position.Z), 1e-3);
        // A single hit means that the far side is not drawn behind the near one. The point is off
        // the centre lines and diagonals, since Sample finds nothing on an edge.
        Assert.Single(Sample(Drawn, new(0.11f, 0.23f)));
    }

    [Fact]
    public void Light_falls_from_above_on_what_is_lit()
    {
        stage.Play(Thing("MeshRenderer", """ "mesh": "Sphere" """));
        Assert.True(Drawn.MaxBy(vertex => vertex.Position.Y).Color.G > Drawn.MinBy(vertex => vertex.Position.Y).Color.G + 0.3f);

        stage.Get<MeshRenderer>().material.shading = Shading.Unlit;
        Assert.Equal([Color.White], Colors);
    }

    [Fact]
    public void A_mesh_follows_its_changes_and_each_copy_has_its_own_material()
    {
        stage.Play(Thing("MeshRenderer", """ "material": { "textureScale": [2, 2], "textureOffset": [0.5, 0] } """));
        var renderer = stage.Get<MeshRenderer>();
        var mesh = renderer.mesh = new Mesh();
        mesh.SetTriangles(0, 2, 1);
        // The triangle names vertices that do not exist yet, which must draw nothing rather than
        // throw.
        Assert.Empty(Drawn);

        mesh.SetVertices(Vector3.Zero, Vector3.UnitY, Vector3.UnitX);
        mesh.SetUvs(Vector2.Zero, Vector2.UnitY, Vector2.UnitX);
        mesh.RecalculateNormals();
        var copy = renderer.GameObject.Copy(new(50, 0, 0), Quaternion.Identity);
        copy.GetComponent<MeshRenderer>()!.material.textureOffset = Vector2.One;
        // The texture coordinates equal the positions here, so 0.25 × 2 + (0.5, 0) gives (1, 0.5).
        // The offset set on the copy must not show up in it.
        Assert.Equal(new(1, 0.5f), Assert.Single(Sample(Drawn, new(0.25f))));
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);

        // The copy shares the mesh, so both triangles move 50 to the left: the first leaves the
        // screen and the copy, placed at 50, comes to the origin.
        mesh.SetVertices(new(-50, 0, 0), new(-50, 1, 0), new(-49, 0, 0));
        AssertNear(new(0, 0, 1, 1), Covered(Drawn));
    }

    /// <summary>
    /// The width grows from 0.2 to 1 over a length of 4, so at the corner, halfway, it is 0.6 and
    /// the edges meet 0.3 to each side. The repeated point must add neither length nor vertices.
    /// </summary>
    [Fact]
    public void A_line_widens_along_its_length_and_keeps_its_width_round_a_corner()
    {
        const string Corner = """ "points": [[0, 0, 0], [2, 0, 0], [2, 0, 0], [2, 2, 0]], "startWidth": 0.2, "endWidth": 1 """;
        stage.Play(Thing("LineRenderer", Corner));

        Assert.Equal(
            [new(0, -0.1f), new(0, 0.1f), new(1.7f, 0.3f), new(2.3f, -0.3f), new(1.5f, 2), new Vector2(2.5f, 2)],
            Drawn.Select(vertex => Vector2.Round(vertex.Position.XY * 100) / 100).Distinct());
    }

    [Theory]
    [InlineData(PlatformKind.Editor)]
    [InlineData(PlatformKind.Desktop)]
    public void Guides_last_one_frame_and_outline_colliders_only_in_the_editor(PlatformKind platform)
    {
        stage.Host = stage.Host with { Platform = platform };
        stage.Play(Thing("CapsuleCollider2D", """ "offset": [1, 0] """));
        Guides.Cube(Vector3.Zero, Vector3.One, Color.Black);
        Guides.Line(new(0, 0, -500), new(0, 1, 500), Color.Blue);
        // In the editor the three colours are those of the cube, the line and the collider's
        // outline.
        Assert.Equal(platform == PlatformKind.Editor ? 3 : 0, Colors.Count());

        stage.Step();
        if (platform != PlatformKind.Editor) return;
        var outline = Covered(Drawn);
        // The outline is measured in pixels, 72 to a unit: its centre is 640 + 72 = 712, and a
        // capsule of 72 × 144 gains 1.5 from the thickness of the line.
        Assert.Equal(0, Vector2.Distance(new(712, 360), outline.Center) + Vector2.Distance(new(73.5f, 145.5f), outline.Size), 0.5);
    }

    [Fact]
    public void Building_the_picture_again_allocates_nothing()
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Editor };
        stage.Play(string.Join(',',
            DeepCamera,
            Thing("SpriteRenderer", """ "sprite": "Images/frame.png", "size": [9, 9] """),
            Thing("MeshRenderer", """ "mesh": "Capsule" """),
            Thing("LineRenderer", """ "points": [[0, 0, 0], [2, 1, 0]] """),
            Thing("WorldText", """ "text": "one two\nthree", "width": 2 """),
            Thing("BoxCollider3D", """ "isTrigger": true """)));
        // The first build may allocate, for example to grow its buffers; only the second is
        // measured.
        picture.Build();

        long before = GC.GetAllocatedBytesForCurrentThread();
        picture.Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
