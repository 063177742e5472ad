using SkiaSharp;

namespace Larkspur.Engine.Art;

/// <summary>Cuts a picture into interlocking pieces.</summary>
public static class JigsawCutter
{
    /// <summary>A piece's sprite is this much larger than its cell, to hold the tabs.</summary>
    public const float Overhang = 1.5f;

    private static readonly SKColor Seam = new(0x504a3b4f);

    // One edge with its tab, as three curves in cells: along the edge, and out from it.
    private static readonly Vector2[] Tab =
    [
        new(0.55f, -0.04f), new(0.38f, 0.06f), new(0.37f, 0.12f),
        new(0.34f, 0.27f), new(0.66f, 0.27f), new(0.63f, 0.12f),
        new(0.62f, 0.06f), new(0.45f, -0.04f), new(1, 0),
    ];

    /// <summary>Columns and rows count from 0, from the top left.</summary>
    public static Sprite Cut(Sprite picture, int columns, int rows, int column, int row)
    {
        var cell = picture.Size / new Vector2(columns, rows);
        var corner = new Vector2(picture.Bounds.Left, -picture.Bounds.Top) + cell * new Vector2(column, row);
        return new Sprite($"{picture.Name}_{row + 1}-{column + 1}", Rect.FromCenter(default, cell * Overhang), canvas =>
        {
            using var outline = Outline(corner, cell, columns, rows, column, row);
            using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = cell.X * 0.025f, Color = Seam };
            canvas.Translate(-corner.X - cell.X / 2, -corner.Y - cell.Y / 2);
            canvas.ClipPath(outline, antialias: true);
            picture.Paint(canvas);
            canvas.DrawPath(outline, edge);
        });
    }

    private static SKPath Outline(Vector2 corner, Vector2 cell, int columns, int rows, int column, int row)
    {
        // Like the squares of a chessboard, a piece has tabs where its neighbours have sockets.
        var tab = (column + row) % 2 == 0 ? 1 : -1;
        using var path = new SKPathBuilder();
        path.MoveTo(corner.X, corner.Y);
        Edge(Vector2.Zero, Vector2.UnitX, row == 0 ? 0 : tab);
        Edge(Vector2.UnitX, Vector2.UnitY, column == columns - 1 ? 0 : -tab);
        Edge(Vector2.One, -Vector2.UnitX, row == rows - 1 ? 0 : tab);
        Edge(Vector2.UnitY, -Vector2.UnitY, column == 0 ? 0 : -tab);
        path.Close();
        return path.Detach();

        void Edge(Vector2 from, Vector2 along, int outwards)
        {
            for (var i = 0; i < Tab.Length; i += 3)
                path.CubicTo(At(Tab[i]), At(Tab[i + 1]), At(Tab[i + 2]));

            SKPoint At(Vector2 point)
            {
                var place = corner + cell * (from + along * point.X + new Vector2(along.Y, -along.X) * point.Y * outwards);
                return new SKPoint(place.X, place.Y);
            }
        }
    }
}
