namespace Larkspur.Core.Hotel.Items;

/// <summary>One placed item of a room. It shows the model of its record's level, and offers that model's seats.</summary>
public partial class RoomItem : EngineActorController, IComparable<RoomItem>, IComparable
{
    private const int CostTypeWeight = 10_000;
    private const int UnlockedWeight = -10_000_000;

    /// <summary>The item's place in its room. Its record has the same.</summary>
    public int locateId;

    /// <summary>Where the camera looks and effects play, when the model's own centre will not do.</summary>
    public SceneObject? customCenter;

    public ItemLevelSetting[]? levelSettings;

    private ItemData? _itemData;

    public Room Owner { get; set; } = null!;

    public RoomItemState State { get; } = new();

    /// <summary>Reading it before the room is built logs an error; <see cref="HasData"/> asks quietly.</summary>
    public virtual ItemData? ItemData
    {
        get
        {
            if (_itemData is null)
                Utility.Error(new InvalidOperationException($"获取道具数据错误,未初始化:{Utility.GetHierarchyPath(SceneObject)}"), "道具错误");
            return _itemData;
        }

        set => _itemData = value;
    }

    public bool HasData => _itemData is not null;

    public ConfigItem.Data ItemConfig => ItemData!.Config;

    public virtual ItemType ItemType => ItemConfig.itemType;

    public virtual bool Unlocked => ItemData?.level > 0;

    public bool Usable => Unlocked;

    public int Id => ItemData!.id;

    public bool IsStatic => ItemType == ItemType.Static;

    public bool UsableItemType =>
        ItemType is ItemType.Bed or ItemType.Tv or ItemType.Toilet or ItemType.Bathtub
            or ItemType.DinnerTable or ItemType.WineTable;

    /// <summary>Users are moved onto the seat's place; at a television or a basin they stay where they walked to.</summary>
    public bool NeedPosSnap2Pose => ItemType is not (ItemType.Tv or ItemType.Basin);

    public int ItemIconType => ItemType switch
    {
        ItemType.GemsItem => ItemConfig.StartLevel.id,
        ItemType.TeaTable => 2001,
        ItemType.RoundChair => 1013,
        var type => (int)type,
    };

    public ItemLevelSetting CurrLevelSetting => GetLevelSetting(_itemData?.level ?? 1);

    private int SortKey => (int)ItemConfig.costType * CostTypeWeight + (int)ItemType + (Unlocked ? UnlockedWeight : 0);

    public ItemLevelSetting[] GetLevelSettings() => levelSettings = levelSettings is { Length: > 0 } ? levelSettings : [new()];

    public ItemLevelSetting GetLevelSetting(int level) =>
        Array.Find(GetLevelSettings(), setting => setting.level == level) ?? GetLevelSettings()[0];

    /// <summary>Exhibits first, then what the player owns, then the rest; coin items before gem items, and by type.</summary>
    public int CompareTo(RoomItem? other)
    {
        if (!HasData || IsStatic)
            return -1;

        return other is not { HasData: true, IsStatic: false } ? 1 : SortKey - other.SortKey;
    }

    public int CompareTo(object? other) => CompareTo((RoomItem?)other);

    protected override void OnUpdate(float delta) => _highlight.Update();

    protected override void OnWake()
    {
        Clicker = SceneObject.Add<PointerClick>();
        EnableClickEvent(true);
        foreach (ItemLevelSetting setting in GetLevelSettings())
            setting.Init(this);
    }

    protected override void OnFirstFrame() => ActorEngine.Instance.AddController(this, true);

    protected override void OnDestroyed()
    {
        _rentSubscriber?.Dispose();
        if (ActorEngine.HasInstance)
            ActorEngine.Instance.RemoveController(this);
    }
}
