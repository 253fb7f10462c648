namespace QLMSpace;

/// <summary>
/// Draws a box of 2D water whose surface ripples when a body falls in. Drag and swimming come from a water physics component.
/// </summary>
[Needs("a \"watermesh\" template with a MeshRenderer")]
public class QLM_Water2D : Behaviour
{
    const int SegmentsPerUnit = 5;

    /// <summary>Five thousand segments: wide enough for any lake, and still cheap to ripple.</summary>
    const float MostWidth = 1000;

    /// <summary>Below the usual queue, so that the surface line is drawn behind what floats in it.</summary>
    const int LineQueue = 1000;

    /// <summary>How far below the surface a splash trigger reaches.</summary>
    const float TriggerDepth = 1;

    /// <summary>The look of the line along the surface.</summary>
    public Material? materialOfTheTop;

    /// <summary>A template with a mesh renderer, copied for each strip of the water.</summary>
    public GameObject? watermesh;

    /// <summary>The left edge, from the object's position.</summary>
    public float xOffset;

    /// <summary>At most 1000.</summary>
    public float width = 5;

    /// <summary>The height of the calm surface, from the object's position.</summary>
    public float top = 3;

    /// <summary>The height of the bottom, from the object's position.</summary>
    public float bottom;

    /// <summary>The thickness of the line along the surface.</summary>
    public float topSize = 0.1f;

    readonly List<Mesh> meshes = [];
    WaterSurface surface = null!;
    float builtWidth;

    /// <summary>The line along the surface, once the water has begun.</summary>
    public LineRenderer? Body { get; private set; }

    /// <param name="x">From the object's position.</param>
    /// <param name="velocity">Units per physics step; negative pushes the surface down.</param>
    public void Splash(float x, float velocity) => surface?.Splash(x, velocity);

    protected override void OnBegin()
    {
        builtWidth = FieldCheck.Size(this, nameof(width), width, 0, MostWidth,
            "each fifth of a unit is a strip and a trigger of its own, moved in every physics step");
        surface = new(xOffset, builtWidth, top, Maths.RoundToInt(builtWidth) * SegmentsPerUnit);
        AddLine();
        var strip = watermesh?.GetComponent<MeshRenderer>()?.GameObject;
        if (strip is null) Log.Error($"The water {Name} needs a {nameof(watermesh)} template with a {nameof(MeshRenderer)}.", this);
        for (int i = 0; i < surface.Segments; i++)
        {
            if (strip is not null) AddStrip(strip);
            AddTrigger(i);
        }
        Show();
    }

    protected override void OnPhysicsStep()
    {
        surface.Step();
        Show();
    }

    protected override void OnDrawGuides()
    {
        var origin = Transform.Position;
        Vector3 topLeft = origin + new Vector3(xOffset, top, 0), bottomLeft = origin + new Vector3(xOffset, bottom, 0);
        Vector3 across = Vector3.UnitX * width, halfLine = Vector3.UnitY * topSize / 2;
        Guides.Line(topLeft, bottomLeft, Color.Cyan);
        Guides.Line(topLeft, topLeft + across, Color.Cyan);
        Guides.Line(bottomLeft, bottomLeft + across, Color.Cyan);
        Guides.Line(topLeft + across, bottomLeft + across, Color.Cyan);
        Guides.Line(topLeft + halfLine, topLeft + across + halfLine, Color.Blue);
        Guides.Line(topLeft - halfLine, topLeft + across - halfLine, Color.Blue);
    }

    void AddLine()
    {
        var material = materialOfTheTop ?? new();
        (material.renderQueue, material.shading) = (LineQueue, Shading.Sprite);
        Body = GameObject.AddComponent(new LineRenderer { material = material, startWidth = topSize, endWidth = topSize });
    }

    void AddStrip(GameObject template)
    {
        var mesh = new Mesh();
        mesh.SetUvs(new(0, 1), new(1, 1), new(0, 0), new(1, 0));
        mesh.SetTriangles(0, 1, 3, 3, 2, 0);
        meshes.Add(mesh);
        var strip = template.Copy(Transform.Position with { Z = 0 }, Quaternion.Identity);
        strip.GetComponent<MeshRenderer>()!.mesh = mesh;
        strip.Transform.SetParent(Transform);
    }

    void AddTrigger(int segment)
    {
        float segmentWidth = builtWidth / surface.Segments;
        var trigger = new GameObject("Trigger");
        trigger.Transform.Position =
            Transform.Position + new Vector3(xOffset + (segment + 0.5f) * segmentWidth, top - TriggerDepth / 2, 0);
        trigger.Transform.LocalScale = new(segmentWidth, TriggerDepth, 1);
        trigger.Transform.SetParent(Transform);
        trigger.AddComponent(new BoxCollider2D { isTrigger = true });
        trigger.AddComponent<QLM_WaterDetector>();
    }

    void Show()
    {
        var origin = Transform.Position;
        Body!.points.Clear();
        for (int node = 0; node <= surface.Segments; node++) Body.points.Add(origin + surface[node].XYZ);
        for (int i = 0; i < meshes.Count; i++)
        {
            Vector3 left = new(surface[i], origin.Z), right = new(surface[i + 1], origin.Z);
            meshes[i].SetVertices(left, right, left with { Y = bottom }, right with { Y = bottom });
        }
    }
}
