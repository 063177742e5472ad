namespace Larkspur.Core.Progression.Pets;

/// <summary>
/// A pet. It is identified, taught by a manager and trained until it evolves; once taught it travels and can work.
/// </summary>
[SaveData(SaveDataPath.Player, array: true)]
public sealed partial class PetData : ListSaveData<PetData>, IDeploy
{
    public const int MaxCohesion = 100;
    public const int MaxIq = 100;
    public const int MaxPure = 100;
    public const int MaxStamina = 100;
    public const int MaxPhase = 3;

    /// <summary>The row of its current phase.</summary>
    public int id;

    public int guid;
    public int phase = 1;

    /// <summary>Decides for how many hours a day its skill works. 0 until it is identified.</summary>
    public float pure;

    /// <summary>Decides how strong its skill is. 0 until it is taught.</summary>
    public float iq;

    public DeployData deploy = new();
    public float stamina;

    /// <summary>
    /// Server ticks at the start of its identification; after that, the ticks it waits before its next journey.
    /// </summary>
    public long time1;

    /// <summary>Server ticks at the start of its teaching; after that, of the running training.</summary>
    public long time2;

    /// <summary>Server ticks at the last recall.</summary>
    public long time3;

    /// <summary>The manager who taught it: its owner.</summary>
    public int linkOperator;

    public int trainOperator;

    /// <summary>Its bond with its owner.</summary>
    public float cohesion;

    public int skillId1;

    /// <summary>What training has added to the skill.</summary>
    public float skillValue1;

    /// <summary>Real seconds spent with its owner.</summary>
    public float bindTime;

    /// <summary>Server ticks at the start of its journey, or 0 at home.</summary>
    public long travelTime;

    /// <summary>The bag item in its bowl, or 0.</summary>
    public int foodId;

    private ConfigPet.Data? _config;
    private ConfigPetSkill.Data? _skill;

    public override int Id => guid;

    public Subject<PetDataEvent> OnChange { get; } = new();

    public ConfigPet.Data Config => _config ??= ConfigPet.FindOfId(id);

    public ConfigPetSkill.Data? Skill => skillId1 == 0 ? null : _skill ??= ConfigPetSkill.FindOfId(skillId1, true);

    public PetStatus Status =>
        IsIdentifying ? PetStatus.Identifying
        : IsMindOpening ? PetStatus.Teaching
        : IsTraining ? PetStatus.Training
        : IsDeployed ? PetStatus.Working
        : InJourney ? PetStatus.Traveling
        : PetStatus.Idle;

    /// <summary>Gives the player a new pet of that row.</summary>
    public static PetData Add(int modelId)
    {
        var pet = Add(new PetData { id = modelId, guid = RecordId.Next(guid => Find(guid) is not null), stamina = MaxStamina });

        // The gems it cost are written at once.
        pet.Save(true);
        pet.SendOnChange(PetDataEventType.Add);
        return pet;
    }

    public static void Release(int id) => Release(Find(id));

    /// <summary>Lets a pet go for good, in return for gems.</summary>
    public static void Release(PetData? pet)
    {
        if (pet is null or { Disposed: true })
            return;

        Deployer.Instance.Recall(pet, toast: false);
        DataHelper.AddPlayerItem(PlayerItemType.Gems, ConfigVariable.GetPetRelease(pet.phase), true);
        pet.Remove();
        pet.SendOnChange(PetDataEventType.Remove);
    }

    public void SendOnChange(PetDataEventType type) => OnChange.OnNext(new PetDataEvent(type, this));

    public override void OnLoad()
    {
        base.OnLoad();

        // Looked up now, so that a pet of an unknown row is left out and does not break the screens.
        _ = Config;
        OnLoadJourney();
        InitJourney();
    }

    public override void Dispose()
    {
        End(ref _goingJourneyDisposer);
        End(ref _recoverStaminaDisposer);
        End(ref _travelingDisposer);
        base.Dispose();
    }

    public override string ToString() => $"Id: {id}, Guid: {guid}";
}
