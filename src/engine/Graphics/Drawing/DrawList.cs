using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// The picture of a frame as textured triangles: culled, lit, sorted and batched, so that a window only has to draw them.
/// It is built again for each frame, and allocates nothing once it has grown to the scene's size.
/// </summary>
/// <param name="glyphs">Without them, every letter is a block.</param>
public sealed partial class DrawList(IGlyphs? glyphs = null)
{
    /// <summary>What is seen of a scene that has no camera.</summary>
    readonly Camera standIn = new() { backgroundColor = Color.Black };

    readonly List<DrawVertex> unsorted = [], vertices = [];
    readonly List<Piece> pieces = [];
    readonly List<DrawBatch> batches = [];
    Place place;
    bool pieceIsOpen;
    long owner;
    View view;

    public Color Background { get; private set; }

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal ref readonly View View => ref view;

    /// <summary>Takes the positions of a pass to clip space, whose depth runs from 0 to 1.</summary>
    public Matrix4x4 Projection(DrawPass pass) => pass == DrawPass.Screen
        ? Matrix4x4.CreateScale(2f / Application.ScreenSize.X, 2f / Application.ScreenSize.Y, 0)
            * Matrix4x4.CreateTranslation(-1, -1, 0)
        : view.Projection;

    /// <summary>Pictures the current run as its main camera sees it now.</summary>
    public DrawList Build()
    {
        var camera = Camera.Main;
        view = new(camera ?? standIn, camera?.Transform.DrawnLocalToWorld ?? Matrix4x4.CreateTranslation(0, 0, -10));
        Background = (camera ?? standIn).backgroundColor;
        unsorted.Clear();
        pieces.Clear();
        foreach (var drawable in Run.Service<Scenery>().Drawables) Gather(drawable);
        Run.Service<GuideSketch>().Draw(this);
        SortIntoBatches();
        return this;
    }

    /// <summary>What follows is in the world, sorted as one thing that lies at a position.</summary>
    internal void BeginWorld(int sortOrder, Vector3 position, int queue = Material.DefaultQueue) =>
        Begin(new(DrawPass.Blended, sortOrder, queue, -view.DistanceTo(position), owner));

    /// <summary>What follows is in pixels from the bottom left of the screen, over the world.</summary>
    internal void BeginScreen(int sortOrder) => Begin(new(DrawPass.Screen, sortOrder, 0, 0, owner));

    /// <summary>
    /// What follows hides what is behind it, so any order will do. Solids of one texture make one batch, in which the nearest goes
    /// first to save painting what it covers.
    /// </summary>
    internal void BeginSolid(Vector3 position) => Begin(new(DrawPass.Solid, 0, 0, view.DistanceTo(position), owner));

    void Begin(Place next)
    {
        place = next;
        pieceIsOpen = false;
        clips.Clear();
    }

    void Gather(Drawable drawable)
    {
        owner = drawable.Serial;
        Guard.Call(drawable, (drawable, List: this), static due => due.drawable.Draw(due.List));
    }

    /// <summary>Room for more vertices, which the caller fills.</summary>
    Span<DrawVertex> Reserve(Texture? texture, int count)
    {
        int first = unsorted.Count;
        if (pieceIsOpen && pieces[^1].Texture == texture) CollectionsMarshal.AsSpan(pieces)[^1].Count += count;
        else pieces.Add(new(place, texture, first, count));
        pieceIsOpen = true;
        CollectionsMarshal.SetCount(unsorted, first + count);
        return CollectionsMarshal.AsSpan(unsorted)[first..];
    }

    void SortIntoBatches()
    {
        vertices.Clear();
        batches.Clear();
        var sorted = CollectionsMarshal.AsSpan(pieces);
        sorted.Sort();
        foreach (ref var piece in sorted)
        {
            if (batches is [.., var last] && last.Pass == piece.Place.Pass && last.Texture == piece.Texture)
                batches[^1] = last with { Count = last.Count + piece.Count };
            else batches.Add(new(piece.Place.Pass, piece.Texture, vertices.Count, piece.Count));
            vertices.AddRange(CollectionsMarshal.AsSpan(unsorted).Slice(piece.First, piece.Count));
        }
    }

    /// <summary>Where something comes in the order of drawing; its members count in this order.</summary>
    readonly record struct Place(DrawPass Pass, int SortOrder, int Queue, float Depth, long Owner);

    record struct Piece(Place Place, Texture? Texture, int First, int Count) : IComparable<Piece>
    {
        public readonly int CompareTo(Piece other)
        {
            var (a, b) = (Place, other.Place);
            return a.Pass != b.Pass ? a.Pass - b.Pass
                : a.Pass == DrawPass.Solid && Texture != other.Texture ? string.CompareOrdinal(Texture?.Path, other.Texture?.Path)
                : a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder)
                : a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue)
                : !a.Depth.Equals(b.Depth) ? a.Depth.CompareTo(b.Depth)
                : a.Owner != b.Owner ? a.Owner.CompareTo(b.Owner)
                : First - other.First;
        }
    }
}
