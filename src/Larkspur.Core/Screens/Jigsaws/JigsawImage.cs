/*
 * Fills a pooled grid with one sprite for each piece of the configured picture and greys those the
 * player lacks. The owner must set config before it calls Draw, which sizes the pool on the first
 * call and rebuilds the grid on each one. The player's record is looked up again every time.
 */
namespace Larkspur.Core.Screens.Jigsaws;

/// <summary>Draws a picture piece by piece, with the missing pieces in grey.</summary>
public sealed class JigsawImage
{
    public UIListItemImagePool pool = new();
    public ConfigJigsaw.Data config = null!;

    /// <summary>None until the first piece has been found.</summary>
    public JigsawData? data;

    public static void SetImageGrayScale(Image image, bool collected) => image.Grey = !collected;

    public void Draw()
    {
        if (!pool.Initialized)
            pool.Init(config.TotalPieceCount);
        pool.Clear();
        data = JigsawData.Find(config.id);

        var size = pool.layout.Widget().Size;
        var cell = size / new Vector2(config.width, config.height);
        for (var col = 1; col <= config.width; col++)
        {
            for (var vol = 1; vol <= config.height; vol++)
            {
                var piece = pool.SpawnItem();
                piece.Widget.SetFixedSize(cell);
                // Takes the cell's centre relative to the middle of the layout. In a 400 by 300
                // layout with 4 by 3 pieces, piece (1, 1) gives (50, 50) - (200, 150) = (-150,
                // -100), and the flipped y makes that (-150, 100).
                piece.Widget.AnchoredPosition = (cell * new Vector2(col - 0.5f, vol - 0.5f) - size / 2) * new Vector2(1, -1);
                piece.SceneObject.LocalScale = config.scale;
                UITool.SetImageSprite(piece, AssetHelper.JigsawImage(config, col, vol));
                // Without a record the comparison with true fails, so the whole picture is grey.
                SetImageGrayScale(piece, data?.HasPiece(col, vol) == true);
            }
        }
    }
}
