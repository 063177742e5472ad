namespace Larkspur.Core.Progression.Pets;

// A grown pet leaves by itself, walks until it is tired, brings home a jigsaw piece, eats and rests.
public sealed partial class PetData
{
    // Real seconds. While the game runs, one beat counts for as much as a minute away from it.
    public const int JourneyBeatInterval = 5;
    public const int HomeBeatInterval = 5;

    private const float RestRate = 0.5f;

    private IDisposable? _goingJourneyDisposer;
    private IDisposable? _recoverStaminaDisposer;
    private IDisposable? _travelingDisposer;

    public bool InJourney => travelTime > 0;

    public bool HasFood => foodId > 0;

    /// <summary>Fills the bowl. Taking the food out of the bag is up to the caller.</summary>
    public void AddFood(int fId)
    {
        foodId = fId;
        IsDirty = true;
        SendOnChange(PetDataEventType.Food);
    }

    public void EatFood()
    {
        if (!HasFood)
            return;

        SetStamina(stamina + ConfigBagItem.FindOfId(foodId).effectValue);
        AddFood(0);
    }

    public void SetStamina(float value)
    {
        var old = stamina;
        stamina = Math.Clamp(value, 0, MaxStamina);
        if (stamina != old)
            OnStaminaChange(old, stamina);
    }

    public void OnStaminaChange(float oldValue, float newValue)
    {
        if (newValue > 0)
            DoPlanningJourney();
    }

    public void InitJourney()
    {
        if (!IsGrown)
            return;

        if (InJourney)
            StartJourneyBeats();
        else
            DoPlanningJourney();
    }

    /// <summary>Arms the next departure, unless one is armed.</summary>
    public void DoPlanningJourney()
    {
        // Until the pet is grown, time1 may hold the start of its identification.
        if (!IsGrown || stamina <= 0 || _goingJourneyDisposer is not null)
            return;

        if (time1 == 0)
            time1 = TimeSpan.FromMinutes(Draw(ConfigPet.File!.petGoOutWeight)).Ticks;
        PlanningJourney();
    }

    public void PlanningJourney()
    {
        End(ref _goingJourneyDisposer);
        _goingJourneyDisposer = Observable.Timer(TimeSpan.FromTicks(time1)).Subscribe(_ => StartJourney());
    }

    public void StartJourney()
    {
        time1 = 0;
        End(ref _goingJourneyDisposer);
        End(ref _recoverStaminaDisposer);
        travelTime = Game.GetServerTime();
        IsDirty = true;
        StartJourneyBeats();
        SendOnChange(PetDataEventType.Travel);
    }

    public void StartJourneyBeats() => Beat(ref _travelingDisposer, JourneyBeatInterval, UpdateStaminaInJourney);

    public void StartHomeBeats() => Beat(ref _recoverStaminaDisposer, HomeBeatInterval, UpdateStaminaAtHome);

    public void UpdateStaminaInJourney(int minutes)
    {
        IsDirty = true;
        SetStamina(stamina - ConfigVariable.GetPetStaminaOdds() * minutes);
        if (stamina <= 0)
            BackHomeFromJourney();
    }

    public void UpdateStaminaAtHome(int minutes)
    {
        IsDirty = true;
        SetStamina(stamina + ConfigVariable.GetPetStaminaOdds() * minutes * RestRate);
        if (stamina >= MaxStamina)
            End(ref _recoverStaminaDisposer);
    }

    public void BackHomeFromJourney()
    {
        OnBackHome();
        CollectMapPieces();
        EatFood();
    }

    public void OnBackHome()
    {
        travelTime = 0;
        End(ref _travelingDisposer);
        if (stamina < MaxStamina)
            StartHomeBeats();
        else
            InitJourney();
        SendOnChange(PetDataEventType.Travel);
    }

    public void CollectMapPieces() => JigsawData.CollectInMap(HotelData.HotelId);

    /// <summary>Catches up with the time the game was closed. No journey starts while it is.</summary>
    public void OnLoadJourney()
    {
        if (InJourney)
        {
            UpdateStaminaInJourney(Math.Max(0, (int)Tools.TimeGone(travelTime).TotalMinutes));
            return;
        }

        UpdateStaminaAtHome((int)HotelTime.Data.CalcOfflineTime().TotalMinutes);
        if (stamina < MaxStamina)
            StartHomeBeats();
    }

    private static void Beat(ref IDisposable? timer, int seconds, Action<int> passMinutes)
    {
        End(ref timer);
        timer = Observable.Interval(TimeSpan.FromSeconds(seconds)).Subscribe(_ => passMinutes(1));
    }

    private static void End(ref IDisposable? timer)
    {
        timer?.Dispose();
        timer = null;
    }
}
