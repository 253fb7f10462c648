namespace Quillmar.Engine;

/// <summary>
/// Gives a UI object its rectangle, placed against its parent's. An object without one covers its parent's rectangle.
/// Moving the transform moves the rectangle, which stays anchored where it was put.
/// </summary>
public sealed class UiRect : Behaviour
{
    const float DefaultLength = 100;

    Vector2? ownAnchorMin, ownAnchorMax, ownPivot, ownSize;
    Vector2 offset;

    // What the last placement wrote to the transform and what it went by. Any other local position is someone's move.
    Vector2? placedAt;
    Vector2 placedFrom;
    Transform? placedUnder;

    /// <summary>The place in the parent that it holds on to.</summary>
    public Anchor anchor { get; set => (field, ownAnchorMin, ownAnchorMax) = (value, null, null); }

    /// <summary>The lower left anchor, in fractions of the parent, for a place that <see cref="anchor"/> cannot name.</summary>
    public Vector2 anchorMin { get => ownAnchorMin ?? anchor.Span.Min; set => ownAnchorMin = value; }

    /// <summary>The upper right anchor, in fractions of the parent.</summary>
    public Vector2 anchorMax { get => ownAnchorMax ?? anchor.Span.Max; set => ownAnchorMax = value; }

    /// <summary>What it is placed by, turns about and scales from, in fractions of itself. By default it matches the anchor.</summary>
    public Vector2 pivot { get => ownPivot ?? anchor.Span.Center; set => ownPivot = value; }

    /// <summary>Width and height. Along a stretched axis it is added to the anchors' span, so −40 leaves a margin of 20.</summary>
    public Vector2 size
    {
        get => ownSize ?? Vector2.ConditionalSelect(Vector2.Equals(anchorMin, anchorMax), new(DefaultLength), Vector2.Zero);
        set => ownSize = value;
    }

    /// <summary>From the anchor to the pivot; x right, y up.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition.XY;
            if (placedAt is null) return local;
            if (placedUnder == Transform.Parent) return local == placedAt ? offset : local - placedFrom;

            // It has a new parent. A fresh copy that nobody moved takes its offset along; anything else stays where it is.
            return placedUnder is null && local == placedAt ? offset : local - AnchorPoint;
        }
        set
        {
            offset = value;
            if (GameObject is null) return;
            bool live = !GameObject.IsDormant;
            placedUnder = live ? Transform.Parent : null;
            placedFrom = live ? AnchorPoint : Vector2.Zero;
            Transform.LocalPosition = new(placedFrom + offset, Transform.LocalPosition.Z);
            placedAt = Transform.LocalPosition.XY;
        }
    }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Area => AreaOf(Transform);

    Vector2 AnchorPoint => AnchorPointIn(AreaOf(Transform.Parent));

    /// <summary>The object's rectangle; one that covers the parent is added if it has none.</summary>
    public static UiRect Of(GameObject target) =>
        target.GetComponent<UiRect>() ?? target.AddComponent(new UiRect { anchor = Anchor.Stretch });

    /// <summary>
    /// Where a screen point lies in the object's own space. False outside a canvas, or when the canvas is seen edge on.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local) => Canvas.TryScreenToLocal(Transform, screenPoint, out local);

    internal static Rect AreaOf(Transform? at)
    {
        if (at is null) return default;
        var rect = at.GetComponent<UiRect>();
        if (at.GetComponent<Canvas>() is { } canvas && (rect is null || canvas.space == CanvasSpace.Screen)) return canvas.OwnArea;
        var around = AreaOf(at.Parent);
        return rect?.AreaIn(around) ?? around;
    }

    internal Rect AreaIn(Rect parent)
    {
        var extent = Vector2.Max(parent.Size * (anchorMax - anchorMin) + size, Vector2.Zero);
        return new(-extent * pivot, extent);
    }

    /// <summary>Keeps the transform at the anchored position as the parent's rectangle changes.</summary>
    internal void PlaceIn(Rect parent)
    {
        bool unmoved = placedAt == Transform.LocalPosition.XY && placedUnder == Transform.Parent;
        bool settled = unmoved && placedFrom == AnchorPointIn(parent);
        if (!settled) Place();
    }

    internal override void EnterWorld() => Place();

    internal override void AncestryChanged() => Place();

    // A position given in an object initializer, before there was a transform, is still waiting in the offset.
    void Place() => anchoredPosition = placedAt is null ? anchoredPosition + offset : anchoredPosition;

    Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
}
