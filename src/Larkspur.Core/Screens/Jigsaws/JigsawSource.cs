/*
 * Lists one sprite asset for each piece of each configured jigsaw, under the very name JigsawImage
 * asks for when it draws. Listing cuts nothing: each location carries a callback that loads the
 * whole picture and cuts its piece when run.
 */
namespace Larkspur.Core.Screens.Jigsaws;

/// <summary>Serves the pieces of every jigsaw, cut from its picture <c>icons/Jigsaws/MAP_ROOM-NUMBER.svg</c>.</summary>
public sealed class JigsawSource : IAssetSource
{
    public static string PictureOf(ConfigJigsaw.Data jigsaw) => $"Jigsaws[{jigsaw.mapId}_{jigsaw.roomId}-{jigsaw.number}]";

    public IEnumerable<AssetLocation> List() =>
        from file in TableFile.All
        where file.Table == typeof(ConfigJigsaw)
        from jigsaw in ((ConfigJigsaw)file.Read()).data
        from col in Enumerable.Range(1, jigsaw.width)
        from vol in Enumerable.Range(1, jigsaw.height)
        select new AssetLocation(AssetHelper.JigsawImage(jigsaw, col, vol), typeof(Sprite), () => Cut(jigsaw, col, vol));

    private static Sprite Cut(ConfigJigsaw.Data jigsaw, int col, int vol)
    {
        var picture = Content.Load<Sprite>(PictureOf(jigsaw));
        // Names and config count columns and rows from 1 but the cutter counts from 0, so piece
        // (1, 1) is cut as (0, 0).
        return JigsawCutter.Cut(picture, jigsaw.width, jigsaw.height, col - 1, vol - 1);
    }
}
