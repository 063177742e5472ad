namespace Larkspur.Core.Progression.Prizes;

/// <summary>The pieces of one picture that the pets have brought home. Columns and rows ("vols") count from 1.</summary>
[SaveData(SaveDataPath.Hotel, array: true)]
public sealed class JigsawData : ListSaveData<JigsawData>
{
    public const int MaxWidth = 32;

    public int id;

    /// <summary>One word per row; column 1 is its highest bit.</summary>
    public uint[] matrix = [];

    private ConfigJigsaw.Data? _config;
    private uint _rowMax;

    public override int Id => id;

    public ConfigJigsaw.Data Config => _config ??= ConfigJigsaw.FindOfId(id);

    public bool IsMax => Array.TrueForAll(matrix, row => row >= _rowMax);

    public int CollectedCount => matrix.Sum(row => BitOperations.PopCount(row & _rowMax));

    public static bool Max(int id) => Find(id) is { IsMax: true };

    public static int Count(int id) => Find(id)?.CollectedCount ?? 0;

    /// <summary>Adds a piece to one of the hotel's unfinished pictures, if it has any.</summary>
    public static void CollectInMap(int hotelId)
    {
        if (Utility.RandomSort(ConfigJigsaw.FindOfMap(hotelId)).FirstOrDefault(row => !Max(row.id)) is { } picture)
            (Find(picture.id) ?? Add(new JigsawData { id = picture.id })).CollectRandomPiece();
    }

    public override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    public override void OnLoad()
    {
        base.OnLoad();
        Init();
    }

    /// <summary>Fits the record to its picture, which may have gained rows since it was saved.</summary>
    public void Init()
    {
        _rowMax = uint.MaxValue << (MaxWidth - Config.width);
        Array.Resize(ref matrix, Config.height);
    }

    public bool HasPiece(int col, int vol) => (matrix[vol - 1] & Bit(col)) != 0;

    public void CollectOnePiece(int col, int vol)
    {
        matrix[vol - 1] |= Bit(col);
        IsDirty = true;
    }

    public void CollectRandomPiece()
    {
        var (col, vol) = FindRandomCoord();
        CollectOnePiece(col, vol);
    }

    /// <summary>A random piece if it is missing, else the first missing one in the four quarters around it.</summary>
    public (int Col, int Vol) FindRandomCoord()
    {
        var vol = Rng.Range(1, Config.height + 1);
        var col = Rng.Range(1, Config.width + 1);
        return Search(col, vol, -1, -1) ?? Search(col, vol, 1, 1) ?? Search(col, vol, 1, -1) ?? Search(col, vol, -1, 1) ?? (1, 1);
    }

    private static uint Bit(int col) => 1u << (MaxWidth - col);

    private (int, int)? Search(int fromCol, int fromVol, int colStep, int volStep)
    {
        for (var col = fromCol; col >= 1 && col <= Config.width; col += colStep)
        {
            for (var vol = fromVol; vol >= 1 && vol <= Config.height; vol += volStep)
            {
                if (!HasPiece(col, vol))
                    return (col, vol);
            }
        }
        return null;
    }
}
