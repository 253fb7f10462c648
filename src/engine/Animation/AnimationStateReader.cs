/*
 * Turns one state's node into an AnimationState: a part for the animator's own object, one for
 * each child, and the timed calls of them all. ReadPart gathers parts and calls into two lists,
 * from which Read then works out the length, the looping and the order of calls. Problems go to
 * the ContentReader and reading carries on, so one pass can report several.
 */
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>Reads one state of an animation file.</summary>
sealed class AnimationStateReader(ContentReader reader)
{
    const float DefaultFps = 10;

    static readonly string[] PartKeys = ["sheet", "cells", "fps", "position", "rotation", "scale", "color", "active", "calls"];
    static readonly string[] StateKeys = [.. PartKeys, "children", "length", "loop"];
    static readonly string[] CallKeys = ["time", "component", "call", "argument"];

    /// <summary>
    /// Both lists fill up over a Read and are not cleared, so each state needs a reader of its own.
    /// </summary>
    readonly List<AnimatedPart> parts = [];
    readonly List<TimedCall> calls = [];

    public AnimationState Read(ContentNode node)
    {
        if (reader.ExpectKeys(node, "A state", StateKeys)) ReadPart("", node);
        foreach (var child in reader.Members(node["children"]))
            if (reader.ExpectKeys(child, "An animated child", PartKeys)) ReadPart(child.Key, child);

        // Without a "length" the state lasts until its latest key, cell or call: 5 cells at 10 fps
        // end at 0.5, a call at 0.8 makes it 0.8, and nothing at all gives 0.
        var ends = parts.SelectMany(part => part.Tracks).Select(track => track.Length).Concat(calls.Select(call => call.Time));
        double length = node["length"] is { } given ? ReadSeconds(given) : ends.DefaultIfEmpty().Max();
        // Loops unless told otherwise, but not at a length near 0, because ClipPlayer.Show divides
        // by the length of a loop.
        bool loops = (node["loop"] is not { } loop || reader.Read<bool>(loop)) && length > GameClock.Tolerance;
        // ClipPlayer walks the calls with one rising index, so they must be sorted. The sort keeps
        // calls of equal time in the order they were read.
        return new(node.Key, length, loops, [.. parts], [.. calls.Where(call => call.Time <= length).OrderBy(call => call.Time)]);
    }

    void ReadPart(string path, ContentNode node)
    {
        Track?[] tracks =
        [
            ReadFlipBook(node),
            ReadKeys(node["position"], AnimatedProperty.Position),
            ReadKeys(node["rotation"], AnimatedProperty.Rotation),
            ReadKeys(node["scale"], AnimatedProperty.Scale),
            ReadKeys(node["color"], AnimatedProperty.Color),
            ReadKeys(node["active"], AnimatedProperty.Active),
        ];
        parts.Add(new(path, node, [.. tracks.OfType<Track>()]));
        foreach (var call in reader.Items(node["calls"]))
        {
            if (!reader.ExpectKeys(call, "A call", CallKeys)) continue;
            if (call["call"] is not { Kind: NodeKind.Text }) reader.Fault(call, "This needs a \"call\".");
            calls.Add(new(call["time"] is { } time ? ReadSeconds(time) : 0, path, call));
        }
    }

    FlipBook? ReadFlipBook(ContentNode node)
    {
        if (node["cells"] is not { } list)
        {
            if ((node["sheet"] ?? node["fps"]) is { } stray) reader.Fault(stray, $"\"{stray.Key}\" needs \"cells\".");
            return null;
        }
        int[] cells = reader.Read<int[]>(list) ?? [];
        // Only a given rate can fail the test for 0 below, since the default is positive.
        float fps = node["fps"] is { } rate ? reader.Read<float>(rate) : DefaultFps;
        var sheet = node["sheet"] is { } path ? reader.Read<Sprite>(path) : null;
        // The test for an empty list must come first, as Min and Max throw on one. Without a sheet
        // the upper bound is unknown until the clip plays, and the bound flip book warns then.
        if (cells is [] || cells.Min() < 0) reader.Mismatch(list, "a list of cell numbers, counted from 0");
        else if (fps <= 0) reader.Mismatch(node["fps"]!, "above 0");
        else if (sheet is not null && sheet.Cell(cells.Max()) is null) reader.Fault(list, $"The sheet has no cell {cells.Max()}.");
        else return new FlipBook(sheet, cells, fps);
        return null;
    }

    /// <summary>Reads values by their times, or one value that holds throughout.</summary>
    KeyedTrack<T>? ReadKeys<T>(ContentNode? node, AnimatedProperty<T> property) where T : struct
    {
        if (node is null) return null;
        if (node is not { Kind: NodeKind.Record, Children.Count: > 0 }) return new(property, [(0, reader.Read<T>(node))]);
        // KeyedTrack searches from the earliest key and takes the last one's time as its length,
        // so order matters and at least one key is needed.
        return new(property, [.. node.Children.Select(key => (Time: TimeOf(key), reader.Read<T>(key))).OrderBy(key => key.Time)]);
    }

    double TimeOf(ContentNode key)
    {
        // This style allows no sign or exponent, so "-1" and "1e3" are refused while "0.25"
        // passes.
        bool isNumber = double.TryParse(key.Key, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double time);
        if (isNumber && double.IsFinite(time)) return time;
        reader.Fault(key, $"\"{key.Key}\" is not a time in seconds.");
        return 0;
    }

    double ReadSeconds(ContentNode node)
    {
        double seconds = reader.Read<double>(node);
        if (seconds < 0) reader.Mismatch(node, "0 or more");
        return seconds;
    }
}
