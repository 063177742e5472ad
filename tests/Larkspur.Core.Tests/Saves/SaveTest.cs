/*
 * Gives the save tests a running hotel on small tables, and helpers to act on it. The constructor
 * calls Boot, which sets tables, clock and texts, and then Load, which brings in the records. Kill
 * restarts and boots again, and the two helpers built on it also load, with or without a last
 * save. SwitchTo changes hotel within the same process. The file helpers go through OnDisk, so
 * they see finished writes.
 */
namespace Larkspur.Core.Tests.Saves;

/// <summary>
/// The saved records alone, over <see cref="SmallTables"/> and real files. Each test starts in a new hotel 1001.
/// </summary>
public abstract class SaveTest : EngineTest
{
    protected const string PlayerFolder = "Save/Local";
    protected const string HotelFolder = "Save/Local/Hotel1001";

    protected SaveTest()
    {
        Boot(Host.UtcNow);
        Load();
    }

    protected static SaveSystem Saves => SaveSystem.Instance;

    protected static HotelData Hotel => HotelData.Data;

    protected static PlayerData Player => PlayerData.Data;

    /// <summary>
    /// Looked up anew at each use, so after a reload it gives the new record; an ItemData kept in a
    /// variable would still be the old one.
    /// </summary>
    protected static ItemData Bed => Room(SmallTables.SingleRoom).items.Single(item => item.locateId == 1);

    protected static ItemData GemItem => Room(SmallTables.SingleRoom).items.Single(item => item.locateId == 2);

    protected static RoomData Room(int id) => Hotel.FindRoomData(id)!;

    /// <summary>The steps of the hotel stage that touch the records.</summary>
    protected static void Load(int hotelId = 1001)
    {
        // Set before loading, since a hotel's records lie in a folder named after its id.
        SavePath.SetHotelId($"{hotelId}");
        Saves.LoadGameData(hotelId);
        TimeSystem.Instance.InitTime(HotelTime.Load().gameTime);
        Hotel.FindRoomData<ParkingRoomData>()!.InitParkingSlots();
        Hotel.OnStart();
        Deployer.Instance.RestoreDeploys();
    }

    protected static void SwitchTo(int hotelId)
    {
        // Has to come first: the calls below drop this hotel's records, and Load then points the
        // save path at the next one.
        Saves.SaveBeforeLeaving();
        HotelData.Destroy();
        PlayerData.Destroy();
        Saves.Clear();
        Deployer.Destroy();
        Load(hotelId);
    }

    protected static void LevelUp(ItemData item)
    {
        Assert.True(item.TryLevelUp(out var next));
        item.LevelUp(next);
    }

    protected static GuestGroupData CheckInGuest()
    {
        var group = HotelData.Guest.SpawnCarDrivingGuests(1).GroupData!;
        Assert.True(HotelData.Guest.CheckIn(group));
        return group;
    }

    protected static PetData GrownPet()
    {
        Player.AddNewOperator(SmallTables.Chef);
        var pet = PetData.Add(1);
        pet.IdentifyComplete();
        pet.StartOpenMind(SmallTables.Chef);
        pet.MindOpenComplete();
        return pet;
    }

    /// <summary>Ends the process without a last save and starts another, with nothing loaded yet.</summary>
    protected void Kill(double minutesAway = 0)
    {
        // Read before Restart, so the new process carries on from the old one's clock plus the
        // minutes away.
        var now = Game.GetServerDateTime().AddMinutes(minutesAway);
        Restart();
        Boot(now);
    }

    protected void KillAndLoad(double minutesAway = 0)
    {
        Kill(minutesAway);
        Load();
    }

    protected void QuitAndLoad(double minutesAway = 0)
    {
        Saves.SaveBeforeLeaving();
        KillAndLoad(minutesAway);
    }

    protected void Pass(double seconds)
    {
        Host.Skip(TimeSpan.FromSeconds(seconds));
        Step();
    }

    /// <summary>The path of a file as the store leaves it, once the saves made so far have reached the disk.</summary>
    protected string OnDisk(string file)
    {
        SaveSystem.AwaitDisk();
        return Path.Combine(Host.DataDirectory, file);
    }

    /// <summary>
    /// Keeps the first 20 bytes; a shorter file makes the range throw.
    /// </summary>
    protected void Truncate(string file) => File.WriteAllBytes(OnDisk(file), File.ReadAllBytes(OnDisk(file))[..20]);

    /// <summary>Makes writes of that file fail until the result is disposed.</summary>
    protected IDisposable BlockWrites(string file)
    {
        // A directory under the temporary name keeps a file from being written there. It must be
        // empty on dispose, since Delete does not remove contents.
        var obstacle = Directory.CreateDirectory(OnDisk(file + ".partial"));
        return Disposable.Create(obstacle.Delete);
    }

    /// <summary>
    /// Forward slashes and ordinal order keep the list the same on each platform.
    /// </summary>
    protected string[] SaveFiles() =>
    [
        .. Directory.EnumerateFiles(OnDisk("Save"), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Host.DataDirectory, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    protected string[] SaveBytes() => SaveBytes(SaveFiles());

    /// <summary>
    /// Name and content form one string, so an added, renamed or changed file shows in a plain
    /// comparison.
    /// </summary>
    protected string[] SaveBytes(IEnumerable<string> files) =>
        [.. files.Select(file => file + Convert.ToHexString(File.ReadAllBytes(OnDisk(file))))];

    private static void Boot(DateTime now)
    {
        // New tables at each boot, so a test's edits to them last until the next restart.
        ConfigDb.db = new SmallTables();
        Game.SetServerTime(now);
        _ = LocalizationManager.Preload().ToList();
        Step(3);
    }
}
