namespace Larkspur.Core.Data.Hotels;

// Starting, loading and saving the hotel's tree of records.
public sealed partial class HotelData
{
    /// <summary>Fills a new hotel from its preset and writes it.</summary>
    public void BrandNewStart(int id)
    {
        OnCreate();
        OnNewStart();
        foreach (var type in Enum.GetValues<RoomType>())
            BuildHotelRooms(type, [.. Config.rooms.Where(preset => preset.roomType == type).Select(CreateNewRoom)]);
        OnCompleteInit();

        // This record goes last: until its file exists, a start that was cut short is simply made again. The files of one
        // batch take their places in the order written, after one wait for the disk that the start does not sit through.
        SaveSystem.Instance.SaveTogether(() =>
        {
            SaveMembers(true);
            HotelTime.Data.RecordRealTime = false;
            SaveSystem.Instance.SaveManagedData(SaveDataPath.Hotel, false);
            HotelTime.Data.RecordRealTime = true;
            this.Save(true);
        });

        Telecaster.Instance.SendT("NewHotel", this);
    }

    public void OnNewStart()
    {
        Coin.SetCoin(Config.money, false);
        HotelTime.Data.SetGameTime(Tools.ToSeconds(Config.startTime));
        if (IsActivity)
            activityData.week = CurrentActivityWeek;
    }

    public override void OnLoad()
    {
        base.OnLoad();
        AsMain(this);
        LoadConfig();

        // Read file by file, not as a list: a placed toy has no preset to come back from, so a bad one stops the load.
        var saves = SaveSystem.Instance;
        foreach (var file in saves.FilesOf(SaveTypes.Find<ToyPlaceData>()!))
            toyPlaces.Add(saves.LoadDataFile<ToyPlaceData>(file)!);
    }

    public void LoadAll()
    {
        LoadRoomData();
        LoadGuarded(LoadGuestData, nameof(LoadGuestData));
        LoadGuarded(LoadQuestData, nameof(LoadQuestData));
    }

    public void OnLoadComplete()
    {
        OnCompleteInit();
        offlineData = new OfflineData();
    }

    public void OnCompleteInit()
    {
        UpdateGuestTraffic();
        RecalculatePowerStatus();
        RecalculatePlayerCost();
    }

    public override void OnBeforeSave() => SavePath.AssertHotelIdMatch(hotelId);

    public override void OnSave()
    {
        base.OnSave();
        DataHelper.SaveCollectionData(toyPlaces, true);
    }

    public void SaveAll(bool force)
    {
        // The hook above writes the placements only when this record itself has changed.
        if (!this.Save(force))
            DataHelper.SaveCollectionData(toyPlaces, force);
        SaveMembers(force);
    }

    public void SaveRooms(bool force)
    {
        SaveSystem.Instance.SaveManyData(AllRooms, force);
        SaveSystem.Instance.SaveManyData(AllRooms.SelectMany(room => room.items), force);
    }

    public void SaveGuests(bool force) => _guest.Save(force);

    public void SaveQuests(bool force) => _quest.Save(force);

    private static void LoadGuarded(Action load, string title)
    {
        try
        {
            load();
        }
        catch (Exception error) when (error is not SaveFileException)
        {
            Utility.Error(error, title);
        }
    }

    private void SaveMembers(bool force)
    {
        SaveRooms(force);
        SaveGuests(force);
        SaveQuests(force);
    }

    private void LoadGuestData()
    {
        var guests = GuestData.LoadList() ?? [];
        var timeOfDay = TimeSpan.FromSeconds((int)HotelTime.Load().gameTime);
        foreach (var group in GuestGroupData.LoadList() ?? [])
        {
            group.RebaseCheckIn(timeOfDay);
            _guest.groups.Add(group);
        }

        _guest.LinkGuestGroupData(guests);

        // Left by a check-in or check-out that was cut short.
        SaveSystem.Instance.DeleteData(guests.Where(guest => guest.Group is null));
    }

    private void LoadQuestData() => _quest.list.AddRange(QuestData.LoadList() ?? []);
}
