namespace Quillmar.Engine;

/// <summary>The game's layers: the two that always exist, then those of game.json in order.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 1;

    /// <summary>A mask has one bit for each layer.</summary>
    public const int Limit = 32;

    public static IReadOnlyList<string> Names => Run.Current.Content.LayerNames;

    /// <summary>−1 for an unknown name.</summary>
    public static int NumberOf(string name) => Run.Current.Content.LayerNames.IndexOf(name);
}

/// <summary>A set of layers; a list of their names in content.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(~0);

    /// <summary>What a query hits unless told otherwise: everything but "Ignore Raycast".</summary>
    public static LayerMask Raycast => new(~(1 << Layers.IgnoreRaycast));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Of(params string[] names) =>
        new(names.Select(Layers.NumberOf).Where(layer => layer >= 0).Aggregate(0, (bits, layer) => bits | 1 << layer));

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
