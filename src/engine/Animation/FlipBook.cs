namespace Quillmar.Engine;

/// <summary>Shows cells of a sheet in turn.</summary>
/// <param name="sheet">Null for whichever sheet the object shows.</param>
sealed class FlipBook(Sprite? sheet, int[] cells, float fps) : Track
{
    public override double Length => cells.Length / (double)fps;

    public override IBoundTrack? Bind(GameObject target) =>
        AnimatedProperty.SpriteOf(target) is { } access ? new Bound(this, sheet, target, access) : null;

    int CellAt(double time) => cells[(int)Math.Min((time + GameClock.Tolerance) * fps, cells.Length - 1)];

    sealed class Bound(FlipBook book, Sprite? sheet, GameObject target, Access<Sprite?> access) : IBoundTrack
    {
        Sprite? before;
        bool warned;

        public void Enter() => before = access.Get();

        public void Show(double time)
        {
            if ((sheet ?? access.Get()) is not { } source) return;
            if (source.Cell(book.CellAt(time)) is { } cell) access.Set(cell);
            else if (!warned)
            {
                warned = true;
                Log.Warning($"{source.Texture.Path} has no cell {book.CellAt(time)} to animate.", target);
            }
        }

        /// <summary>Gives the object its own sheet back, for the states that name none.</summary>
        public void Leave()
        {
            if (sheet is not null) access.Set(before);
        }
    }
}
