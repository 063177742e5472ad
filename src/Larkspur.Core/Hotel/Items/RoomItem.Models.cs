namespace Larkspur.Core.Hotel.Items;

// Loading the model of a level, and changing it under the feet of whoever is using it.
public partial class RoomItem
{
    /// <summary>The setting that the present model was spawned from. A rent's end changes the level before the model.</summary>
    private ItemLevelSetting? _shownSetting;

    /// <summary>A level's model has been set up.</summary>
    public event Action<SceneObject>? NewItemObject;

    /// <summary>The item has its first model, at load or when its room is built.</summary>
    public event Action<RoomItem>? BuildSpawn;

    /// <summary>The model is about to be taken away.</summary>
    public event Action<RoomItem>? DestroyOld;

    public SceneObject? ItemGameObject { get; private set; }

    public bool IsSpawningItem { get; private set; }

    public static string GetAssetPath(string path, int level, bool fullAssetPath) =>
        fullAssetPath ? AssetHelper.RoomItemPrefabFull(path) : AssetHelper.RoomItemPrefab(path, level);

    public static string GetAssetPath(RoomItemPlacer placer, string path, int level) =>
        GetAssetPath(path, level, placer.fullAssetPath) + (placer.useDir ? $"_{Direction.GetData(placer.dir)!.name}" : "");

    public static void SetTransform(SceneObject model, RoomItemPlacer placer)
    {
        model.LocalPosition = placer.LocalPosition.WithZ();
        if (placer.mirror)
            model.LocalScale = model.LocalScale with { X = -1 };
    }

    public string GetAssetPath(string path, int level) =>
        GetAssetPath(path, level, GetLevelSetting(level).DefaultObject.placer.fullAssetPath);

    public void OnBuildSpawn()
    {
        BuildSpawn?.Invoke(this);
        if (ItemData!.InRent())
            StartRentTime();
    }

    public void ClearOldItem()
    {
        DestroyOld?.Invoke(this);
        PutSeatsAway();
        if (!ItemGameObject.IsAlive())
            return;

        DestroyModel(ItemGameObject, _shownSetting!);
        ItemGameObject = null;
    }

    /// <summary>Shows the level that the record now has, in a puff of smoke.</summary>
    public void OnLevelUp()
    {
        ClearPreviewItem();
        ItemObjectSetting[] parts = CurrLevelSetting.Objects;
        foreach (Vector2 position in parts.Length < 2 ? [GetCenterPosition()] : parts.Select(part => part.placer.Position))
            PoolManager.Instance.SpawnFxs(HotelEffects.Smoke, position.WithZ());
        SetItemDataAndSpawn(ItemData!, Owner.OnSpawnNewLevelItemGameObject);
    }

    public void SetItemDataAndSpawn(ItemData data, Action<RoomItem> complete)
    {
        ItemData = data;
        if (data.Config.Unlocked)
            SpawnItem(data.Config.path, data.level, Finish);
        else
            Finish(null);

        void Finish(SceneObject? model)
        {
            SetGameObject(model);

            // Users for whom no model came are let go, or a later purchase would seat them again.
            State.tableState = null;
            complete(this);
        }
    }

    /// <summary>
    /// Loads the objects of a level. Calls back on a later frame, with null when there are none or they failed.
    /// </summary>
    public void SpawnItem(string? path, int level, Action<SceneObject?> complete)
    {
        if (string.IsNullOrEmpty(path))
        {
            MainThread.NextFrame(() => Finish(null));
            return;
        }

        IsSpawningItem = true;
        ItemObjectSetting[] parts = GetLevelSetting(level).Objects;
        SceneObject? container = parts.Length > 1 ? new SceneObject(SceneObject.Name, SceneObject) : null;
        int loading = parts.Length;
        foreach (ItemObjectSetting part in parts)
        {
            var load = AssetManager.Instance.InstantiateAsync(GetAssetPath(part.placer, path, level), container
                ?? SceneObject, null);
            Owner.AddLoadingItem(load);
            load.OnCompleted(_ =>
            {
                part.Current = load.Result.IfAlive();
                if (part.Current is not null)
                    SetTransform(part.Current, part.placer);
                if (--loading > 0)
                    return;

                IsSpawningItem = false;
                if (container is not null && Array.TrueForAll(parts, arrived => arrived.Current is null))
                {
                    // Nothing came, so there is no model: an empty container would pass for one.
                    container.Destroy();
                    container = null;
                }

                Finish(container ?? part.Current);
            });
        }

        void Finish(SceneObject? model)
        {
            if (this.IsAlive())
                complete(model);
        }
    }

    public void SetGameObject(SceneObject? model)
    {
        if (model is null)
            return;

        ItemGameObject = model;
        _shownSetting = CurrLevelSetting;
        _highlight.Init(model);
        if (IsSelected)
            _highlight.Selected = true;
        if (Owner.HasBuiltCompleted)
            AttachIsoSorting();
        TakeSeatsOf(model);
        NewItemObject?.Invoke(model);
    }

    private void DestroyModel(SceneObject model, ItemLevelSetting setting)
    {
        foreach (ItemObjectSetting part in setting.Objects)
            part.iso.RemoveItem(this);
        model.SetActive(false);
        Tools.DestroyInstance(model);
    }
}
