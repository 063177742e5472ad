namespace Larkspur.Core.Data.Guests;

/// <summary>A group's car, saved inside the group's file. An id of 0 means that there is none.</summary>
public sealed class CarData : IData
{
    public int id;
    public int modelId;

    /// <summary>The parking place it stands in, or 0.</summary>
    public int locateId;

    private ConfigCar.Data? _config;

    public int Id => id;

    public ConfigCar.Data Config
    {
        get => _config ??= ConfigCar.FindOfId(modelId);
        set => _config = value;
    }

    public GuestGroupData? GroupData { get; private set; }

    public void Enter(GuestGroupData group)
    {
        GroupData = group;
        group.carData = this;
    }

    public void OnDestroy()
    {
        id = 0;
        GroupData = null;
    }
}
