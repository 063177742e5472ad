namespace Larkspur.Core.Hotel.Roads;

/// <summary>One place of the car park.</summary>
public sealed class ParkingSlot
{
    /// <summary>The slot's number from 1, and the level of the parking item that unlocks it.</summary>
    public int locateId;

    /// <summary>Where a parked car stands, in world coordinates.</summary>
    public Vector2 pos;

    public Direction.Type direction;

    /// <summary>Squared distance from <see cref="enterPoint"/> at which a passing car looks at this slot.</summary>
    public float checkDistance = 0.25f;

    /// <summary>Shown while the slot is locked.</summary>
    public SceneObject? locker;

    /// <summary>Where a car turns in and out.</summary>
    public SceneObject enterPoint = null!;

    private CarController? _car;
    private SceneObject? _reservedBy;

    public ParkingSlotData? Data { get; private set; }

    public CarController? Car => _car.IfAlive();

    public RoomParking Owner { get; private set; } = null!;

    public bool Unlocked { get; private set; }

    /// <summary>No car stands here, belongs here or is turning in.</summary>
    public bool Empty => Data?.Empty != false && Car is null && !_reservedBy.IsAlive();

    public bool Usable => Unlocked && Empty;

    public void InitParkingSlotData(RoomParking owner, ParkingSlotData? data)
    {
        Data = data;
        Owner = owner;
    }

    public void SetLockStatus(int level)
    {
        Unlocked = level >= locateId;
        locker?.SetActive(!Unlocked);
    }

    /// <summary>Keeps the slot for a car that has found it, until that car has parked or is gone.</summary>
    public void Reserve(SceneObject car) => _reservedBy = car;

    public void AddCar(CarController car)
    {
        _car = car;
        _reservedBy = null;
        car.CarData.locateId = locateId;
        Data!.carData = car.CarData;
        Owner.OnParkingChange();
        Owner.roomData.SaveRoom(false, false);
    }

    public void Clear()
    {
        if (Car is { } car)
            car.CarData.locateId = 0;
        _car = null;
        _reservedBy = null;
        Data!.carData = null;
        Owner.UpdateParkingLotStatus();
    }

    /// <summary>Puts a saved car back in its place.</summary>
    public void InitSpawnCar(int carId) => Spawning.Watch(async () =>
    {
        if (HotelData.Guest.FindGroupByCar(carId)?.carData is not { } saved)
            return;
        if (await HotelManager.Instance.SpawnCar(saved, pos) is not { } car)
            return;

        car.StopInDirection(Direction.ToVector2(direction));
        _car = car;
    });
}
