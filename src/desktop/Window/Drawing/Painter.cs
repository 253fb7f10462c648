/*
 * Draws the batches of a list in their order, from one vertex buffer and with two shaders. Paint
 * clears the screen, uploads all vertices, then changes shader and depth state where the pass
 * changes, and texture and blending for each batch. These settings live in the graphics context
 * and outlast a call, so their order matters. Solid batches have to come first, because the first
 * batch alone decides whether depth is used, and entering another pass turns depth writing off.
 */
using Raylib_cs;

namespace Quillmar.Desktop;

/// <summary>Hands a draw list to the graphics card: one upload, then one call for each batch.</summary>
sealed unsafe class Painter(TextureStore textures)
{
    // The engine's depth runs from 0 and its textures from the bottom; OpenGL's depth runs from -1, and images are stored top down.
    const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        uniform mat4 projection;
        out vec2 texel;
        out vec4 shade;
        void main()
        {
            texel = vec2(uv.x, 1.0 - uv.y);
            shade = tint;
            gl_Position = projection * vec4(position, 1.0);
            gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
        }
        """;

    /// <summary>
    /// Solids are drawn without blending, so their shader drops pixels under half opacity, which
    /// then write neither color nor depth.
    /// </summary>
    readonly TintShader blended = new(lastStep: ""), cutOut = new(lastStep: "if (color.a < 0.5) discard;");
    readonly uint layout = Rlgl.LoadVertexArray();
    uint buffer;
    int capacity;

    public void Paint(DrawList list)
    {
        // The clear only reaches the depths while they can be written, and only a picture with solids needs them.
        bool anySolid = list.Batches is [{ Pass: DrawPass.Solid }, ..];
        if (anySolid) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
        Raylib.ClearBackground(new(list.Background.R, list.Background.G, list.Background.B, 1f));
        if (list.Batches.IsEmpty) return;

        // Bound before the upload, because Grow records the vertex layout in whichever array is
        // bound.
        Rlgl.EnableVertexArray(layout);
        Upload(list.Vertices);
        Rlgl.DisableBackfaceCulling();
        DrawPass? pass = null;
        foreach (var batch in list.Batches)
        {
            // The pass starts as null, so the first batch always sets up its state.
            if (batch.Pass != pass) Enter(batch.Pass, list.Projection(batch.Pass), anySolid);
            pass = batch.Pass;
            // The library's default texture is a white pixel, so a batch without a texture shows
            // its plain tint.
            Rlgl.EnableTexture(batch.Texture is null ? Rlgl.GetTextureIdDefault() : textures[batch.Texture].Id);
            // Has to follow the texture lookup, which on first use decodes the texture and sets
            // the Opacity read here.
            if (NeedsBlending(batch, list.Vertices)) Rlgl.EnableColorBlend();
            else Rlgl.DisableColorBlend();
            Rlgl.DrawVertexArray(batch.First, batch.Count);
        }
    }

    /// <summary>
    /// The vertices are only scanned when the texture settles nothing, and the scan stops at the
    /// first one that is not opaque.
    /// </summary>
    static bool NeedsBlending(DrawBatch batch, ReadOnlySpan<DrawVertex> vertices)
    {
        if (batch.Pass == DrawPass.Solid) return false;
        if (batch.Texture is { Opacity.IsFull: false }) return true;
        foreach (var vertex in vertices.Slice(batch.First, batch.Count))
            if (vertex.Color.A < 1) return true;
        return false;
    }

    void Enter(DrawPass pass, Matrix4x4 projection, bool anySolid)
    {
        if (anySolid && pass != DrawPass.Screen) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();

        if (pass == DrawPass.Solid) cutOut.Use(projection);
        else
        {
            // Other passes may still be tested against the solids' depth but write none, so they
            // do not hide one another.
            Rlgl.DisableDepthMask();
            blended.Use(projection);
        }
    }

    void Upload(ReadOnlySpan<DrawVertex> vertices)
    {
        // Twice the need leaves room to grow: 1000 vertices make room for 2000, and lists up to
        // that size reuse the buffer.
        if (vertices.Length > capacity) Grow(2 * vertices.Length);
        fixed (DrawVertex* first = vertices) Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(DrawVertex), 0);
    }

    void Grow(int vertices)
    {
        // On the first call the buffer is 0, which OpenGL ignores when deleting. Old vertices need
        // no copying, as Upload writes the whole list next.
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = vertices;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DrawVertex), true);
        // Attributes refer to the buffer bound when they are set, so each new buffer needs them
        // again. Position starts at byte 0, uv at 12 and tint at 20, which DrawVertex has to
        // match; tint bytes are normalized, so 255 reads as 1.
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, sizeof(DrawVertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, sizeof(DrawVertex), sizeof(Vector3));
        Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(DrawVertex), sizeof(Vector3) + sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++) Rlgl.EnableVertexAttribute(attribute);
    }

    /// <summary>A shader that multiplies texture and tint.</summary>
    sealed class TintShader
    {
        readonly Shader shader;
        readonly int projectionSlot;

        public TintShader(string lastStep)
        {
            shader = Raylib.LoadShaderFromMemory(VertexShader, $$"""
                #version 330
                in vec2 texel;
                in vec4 shade;
                uniform sampler2D image;
                out vec4 color;
                void main()
                {
                    color = texture(image, texel) * shade;
                    {{lastStep}}
                }
                """);
            projectionSlot = Raylib.GetShaderLocation(shader, "projection");
        }

        public void Use(Matrix4x4 projection)
        {
            Rlgl.EnableShader(shader.Id);
            // System.Numerics multiplies row vectors and the shader column vectors, hence the
            // transpose.
            Rlgl.SetUniformMatrix(projectionSlot, Matrix4x4.Transpose(projection));
        }
    }
}
