namespace Larkspur.Core.Hotel.Plans.Format;

/// <summary>The floors and room styles that plans refer to by name.</summary>
public sealed class Finishes
{
    public const string File = "hotels/finishes.yaml";

    public Dictionary<string, FloorFinish> floors = [];
    public Dictionary<string, RoomStyle> styles = [];

    public FloorFinish Floor(string name) =>
        floors.GetValueOrDefault(name) ?? throw new ContentException($"content/{File}", 0, $"no floor is called \"{name}\"");

    public RoomStyle Style(string name) =>
        styles.GetValueOrDefault(name) ?? throw new ContentException($"content/{File}", 0, $"no style is called \"{name}\"");
}

public enum FloorPattern { Plain, Planks, Parquet, Checks, Tiles, Flags, Carpet, Road, Zebra, Meadow, Rows, Water }

/// <param name="Unit">The size in tiles of one plank, slab, check or row.</param>
/// <param name="Edge">The colour of a kerb or shore around it.</param>
/// <param name="Specks">The colours of the tufts and flowers that dot it.</param>
public sealed record FloorFinish(
    FloorPattern Pattern, Color Color, Color Second, float Unit = 1, Color? Edge = null, Color[]? Specks = null);

public enum WallKind { Plaster, Logs, Fence, Kerb }

/// <param name="Accent">The colour of rugs and curtains.</param>
/// <param name="Trim">The colour of rails and of the tops of walls; white unless given.</param>
public sealed record RoomStyle(
    string Floor, Color Wall, Color Dado, Color Accent, Color Roof, WallKind Walls = WallKind.Plaster, Color? Trim = null);
