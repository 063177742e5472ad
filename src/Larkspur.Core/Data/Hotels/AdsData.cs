namespace Larkspur.Core.Data.Hotels;

/// <summary>The advertising campaign that is running, saved inside the hotel record.</summary>
public sealed class AdsData : IData
{
    /// <summary>The campaign's <see cref="AdType"/>, or 0 for none.</summary>
    public int id;

    private ConfigAd.Data? _config;

    public int Id => id;

    public ConfigAd.Data? Config
    {
        get => _config ??= ConfigAd.FindOfType((AdType)id);
        set => _config = value;
    }

    public AdType AdType => id == 0 ? 0 : Config!.type;

    /// <summary>The guest traffic it adds, in per cent.</summary>
    public float GetFlow => id == 0 ? 0 : Config!.flow;
}
