namespace Quillmar.Assets;

/// <summary>One image file: its cells in a row, and the note that the catalogue gives for it.</summary>
sealed record Sprite(string Name, string Note, params Picture[] Cells)
{
    const int WorldPixelsPerUnit = 16;

    /// <summary>Left, bottom, right and top edges that keep their size, before enlarging.</summary>
    public int[]? Border { get; init; }

    /// <summary>File pixels for each drawn pixel. Interface images are stored as large as they are shown.</summary>
    public int Zoom { get; init; } = 1;

    int CellWidth => Cells[0].Width * Zoom;
    int CellHeight => Cells[0].Height * Zoom;

    public string SizeInUnits => $"{Cells[0].Width / (double)WorldPixelsPerUnit} × {Cells[0].Height / (double)WorldPixelsPerUnit}";
    public string SizeInPixels => $"{CellWidth} × {CellHeight} px";

    public void Write(string folder)
    {
        var sheet = Blank(CellWidth * Cells.Length, CellHeight);
        for (var i = 0; i < Cells.Length; i++) sheet.Stamp(Cells[i].Scaled(Zoom), i * CellWidth, 0);
        File.WriteAllBytes(Path.Combine(folder, Name + ".png"), Png.Encode(sheet));

        var settings = string.Join(", ", Settings());
        if (settings != "") File.WriteAllText(Path.Combine(folder, Name + ".json"), $"{{ {settings} }}\n");
    }

    IEnumerable<string> Settings()
    {
        if (Cells.Length > 1) yield return $"\"cell\": [{CellWidth}, {CellHeight}]";
        if (Zoom != 1) yield return $"\"pixelsPerUnit\": {WorldPixelsPerUnit * Zoom}";
        if (Border != null) yield return $"\"border\": [{string.Join(", ", Border.Select(edge => edge * Zoom))}]";
    }
}
