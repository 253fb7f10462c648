/*
 * Places, hit-tests and paints the objects below a canvas by recursion, handing each child its
 * area and skipping nested canvases' contents. Drawing goes from first child to last, and
 * hit-testing from last to first, so what is painted on top is found first. An open dropdown's
 * list is painted in a separate pass after the tree.
 */
namespace Quillmar.Engine;

// The three walks over a canvas's descendants. Each stops at a nested canvas, which is a root of its own.
public sealed partial class Canvas
{
    /// <summary>The area for which its inactive objects, which are skipped in an ordinary frame, were last placed.</summary>
    Rect? placedFor;

    internal void LayOut()
    {
        var area = UiRect.AreaOf(Transform);
        // Nothing has been placed at first, so the null area makes the first pass include inactive
        // objects. Later passes include them only when the canvas's area has changed.
        LayOut(Transform, area, includeInactive: area != placedFor);
        placedFor = area;
    }

    internal GameObject? HitTest(Vector2 screenPoint) =>
        PointUnder(screenPoint) is { } point ? HitTest(Transform, UiRect.AreaOf(Transform), point) : null;

    internal override void Draw(DrawList list)
    {
        Begin(list, sortOrder);
        Draw(Transform, UiRect.AreaOf(Transform), new(list, space, Pose, Color.White));

        // Only the nearest canvas above the open dropdown draws its list, in the highest order so
        // that other elements don't cover it.
        if (Run.Service<UiSystem>().OpenDropdown is not { } open || Above(open.Transform, out var toCanvas) != this) return;
        Begin(list, int.MaxValue);
        open.DrawOpenList(new(list, space, new Matrix4x4(toCanvas) * Pose, Color.White));
    }

    void Begin(DrawList list, int order)
    {
        if (space == CanvasSpace.Screen) list.BeginScreen(order);
        else list.BeginWorld(order, Transform.Position);
    }

    static void LayOut(Transform at, Rect area, bool includeInactive)
    {
        // Arranging sets the children's anchors, sizes and positions, so it must come before the
        // loop that places them.
        if (at.GetComponent<LayoutGroup>() is { Enabled: true } group) group.Arrange(area);
        foreach (var child in at.ChildList)
        {
            if (!includeInactive && !child.GameObject.IsActive) continue;
            var rect = child.GetComponent<UiRect>();
            rect?.PlaceIn(area);
            // A nested canvas is itself placed here, but its children are left to its own layout.
            if (child.GetComponent<Canvas>() is null) LayOut(child, rect?.AreaIn(area) ?? area, includeInactive);
        }
    }

    static GameObject? HitTest(Transform at, Rect area, Vector2 point)
    {
        bool inside = area.Contains(point);
        // Children may reach outside their parent and still be hit, unless the parent clips them.
        if (!inside && Clips(at)) return null;
        var children = at.ChildList;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            // A pose flattened to no area, such as one with a zero scale, can't be inverted, so
            // that child's whole branch is passed over.
            if (!IsShown(child) || !Matrix3x2.Invert(FlatPose(child), out var toChild)) continue;
            if (HitTest(child, AreaIn(area, child), Vector2.Transform(point, toChild)) is { } hit) return hit;
        }
        // The object comes after its children because they are drawn over it.
        return inside && CatchesPointer(at.GameObject) ? at.GameObject : null;
    }

    static void Draw(Transform at, Rect area, UiPainter painter)
    {
        // Tints multiply down the tree, so a control inside another carries both. Siblings are
        // unaffected, since the painter is replaced only for this call.
        if (at.GetComponent<Control>() is { Enabled: true } control) painter = painter with { Tint = painter.Tint * control.Tint };
        foreach (var component in at.GameObject.ComponentList)
            if (component is UiElement { Enabled: true } element && painter.IsInView(area)) element.Draw(painter, area);

        // Read once, so that push and pop stay paired. The object's own elements are already
        // drawn, and only its children are clipped.
        bool clips = Clips(at);
        if (clips) painter.PushClip(area);
        foreach (var child in at.ChildList)
        {
            if (!IsShown(child)) continue;
            Draw(child, AreaIn(area, child), painter with { Pose = new Matrix4x4(FlatPose(child)) * painter.Pose });
        }
        if (clips) painter.PopClip();
    }

    static bool CatchesPointer(GameObject target)
    {
        foreach (var component in target.ComponentList)
            if (component is UiElement { Enabled: true, catchesPointer: true }) return true;
        return false;
    }

    static bool IsShown(Transform child) => child.GameObject.IsActive && child.GetComponent<Canvas>() is null;

    static bool Clips(Transform at) => at.GetComponent<UiClip>() is { Enabled: true };

    static Rect AreaIn(Rect parent, Transform child) => child.GetComponent<UiRect>()?.AreaIn(parent) ?? parent;
}
