using static Larkspur.Core.Screens.Managers.StaffPrompts;

namespace Larkspur.Core.Screens.Pets;

/// <summary>One pet's page: its picture, bowl, gauges and skill, and the buttons that take it through life.</summary>
public sealed partial class UIPetDetailPage : Component
{
    // How far the picture slides when the pet leaves, in design pixels, and in how many seconds.
    private const float TravelDistance = 500;
    private const float TravelSeconds = 1;

    public Label petName = null!;
    public Image petIcon = null!;

    /// <summary>Stands in for the picture while the pet travels.</summary>
    public SceneObject awaySign = null!;

    public UIController.Animation anim = new();
    public Label operatorName = null!;
    public Image operatorIcon = null!;
    public Label skillDesc = null!;
    public ButtonInfo identifyButton = new();
    public ButtonInfo trainingButton = new();
    public ButtonInfo deployButton = new();
    public Button feedButton = null!;
    public PetStats cohesion = new();
    public PetStats pure = new();
    public PetStats iq = new();
    public PetStats stamina = new();
    public Button left = null!;
    public Button right = null!;

    private IDisposable? _closeDisposable;

    public PetData PetData { get; private set; } = null!;

    public UIOperator Owner { get; private set; } = null!;

    /// <summary>The training-item panel, if the page has one. Pets train without items.</summary>
    public UIOperatorTrainItemUsage? TrainItemUsage { get; private set; }

    /// <summary>Stays true while the page steps aside for the player to pick a teacher.</summary>
    public bool IsShown { get; private set; }

    public void Show()
    {
        IsShown = true;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        ForgetPet();
        Owner.OnPetDetailClose(PetData);
        Owner.OnBackTo();
        IsShown = false;
    }

    public void SetPet(PetData pet)
    {
        ForgetPet();
        PetData = pet;
        _closeDisposable = pet.OnChange.Subscribe(OnPetDataChange);
        UpdatePetInfo();
        UpdateFoodBowl(pet.foodId);
        UpdateTravel(pet, tween: false);
        UpdatePetSkill();
        UpdateLinkOperator();
        UpdatePetStats();
        UpdateButtons();
    }

    public void UpdatePetInfo()
    {
        petName.Text = PetData.Config.name;
        UITool.SetImageSprite(petIcon, AssetHelper.Pet(PetData.Config.path));
    }

    public void UpdateFoodBowl(int foodId)
    {
        var food = feedButton.SceneObject.Find("Food")!.Require<Image>();
        food.Sprite = null;
        food.SceneObject.SetActive(foodId > 0);
        if (foodId > 0)
            UITool.SetImageSprite(food, AssetHelper.PetFood(ConfigBagItem.FindOfId(foodId).res));

        // What is left in the bag, so that the player sees a meal go.
        var stock = PlayerData.Data.FindItems(PlayerItemType.PetFood).Sum(item => item.quantity.Value);
        feedButton.SceneObject.Find("Stock/Text")!.Require<Label>().Text = UITool.Times(stock);
    }

    /// <summary>The picture is gone while the pet travels. It leaves to the right and comes home from the left.</summary>
    public void UpdateTravel(PetData pet, bool tween)
    {
        var picture = petIcon.Widget;

        // A journey that starts afresh while the pet is away has nothing to show.
        tween &= SceneObject.IsActive && (petIcon.SceneObject.ActiveSelf || !pet.InJourney);
        Tween.Kill(picture.SceneObject);
        picture.AnchoredPosition = picture.AnchoredPosition with { X = tween && !pet.InJourney ? -TravelDistance : 0 };
        ShowPicture(tween || !pet.InJourney);
        if (tween)
        {
            picture.TweenAnchoredX(pet.InJourney ? TravelDistance : 0, TravelSeconds)
                .WithEase(pet.InJourney ? Ease.InBack : Ease.OutBack)
                .OnComplete(() => ShowPicture(!pet.InJourney));
        }
    }

    public void UpdatePetSkill()
    {
        var pet = PetData;
        if (pet.Skill is not { } skill)
        {
            SetText(skillDesc, "Pet/NoSkill");
            return;
        }

        var strength = string.Format(skill.desc, $"{pet.GetSkillValue1():f0}+{Highlight($"{pet.skillValue1:f0}")}");
        var hour = Tools.Unit(LocalizationManager.Hour);

        // The most that training can bring the green part to in this phase, in brackets and in words, so that it does
        // not read as a stray number: "(up to +10%)".
        var most = Locales.Get(Table, "Pet/SkillMax", $"{ConfigVariable.GetPetSkillMax(pet.phase):f0}");
        UITool.SetLocalizedString(skillDesc, Table, "Pet/SkillTime", when =>
            $"{strength}{most}\n{when} 0{hour}-{(int)pet.GetSkillTimeLength()}{hour}");
    }

    public void UpdateLinkOperator() => UIPetSlot.ShowOwner(PetData, operatorName, operatorIcon);

    public void UpdatePetStats()
    {
        iq.SetNum(PetData.iq, PetData.MaxIq);
        cohesion.SetNum(MathF.Min(PetData.cohesion, PetData.MaxCohesion), PetData.MaxCohesion);
        pure.SetNum(PetData.pure, PetData.MaxPure);
        stamina.SetNum(PetData.stamina, PetData.MaxStamina);
    }

    public void OnPetDataAdd(PetData pet)
    {
        if (pet == PetData)
            UpdateButtons();
    }

    public void OnClickNavigator(int dir) => Owner.SelectPet(PetData, dir);

    public void OnClickFeedFood()
    {
        if (PetData.HasFood)
            return;

        if (PlayerData.Data.FindItems(PlayerItemType.PetFood).FirstOrDefault(item => item.Usable()) is not { } food)
        {
            Toast("Pet/NoMoreFood");
            return;
        }

        food.Use();
        PetData.AddFood(food.id);
        PetData.Save();
    }

    protected override void OnWake()
    {
        Owner = SceneObject.FindInParents<UIOperator>()!;
        anim.Init(SceneObject);
        TrainItemUsage = SceneObject.FindInChildren<UIOperatorTrainItemUsage>(true);
        identifyButton.button.Clicked += OnClickIdentify;
        trainingButton.button.Clicked += OnClickTraining;
        deployButton.button.Clicked += OnClickDeploy;
        feedButton.Clicked += OnClickFeedFood;
        left.Clicked += () => OnClickNavigator(-1);
        right.Clicked += () => OnClickNavigator(1);
        cohesion.Init();
        pure.Init();
        iq.Init();
        stamina.Init();
    }

    protected override void OnEnabled()
    {
        anim.Popup(() => { });
        Owner.ShowListsUnlessPage();
    }

    protected override void OnDisabled()
    {
        Tween.Kill(petIcon.SceneObject);
        Owner.ShowListsUnlessPage();
    }

    protected override void OnDestroyed()
    {
        anim.OnDestroy();
        ForgetPet();
    }

    private void ShowPicture(bool show)
    {
        petIcon.SceneObject.SetActive(show);
        awaySign.SetActive(!show);
    }

    // A countdown left running would write the old pet's state onto the next one's buttons.
    private void ForgetPet()
    {
        _closeDisposable?.Dispose();
        identifyButton.EndCountdown();
        trainingButton.EndCountdown();
        deployButton.EndCountdown();
    }

    private void OnPetDataChange(PetDataEvent change)
    {
        switch (change.name)
        {
            case PetDataEventType.Deploy:
                UpdateDeployButton();
                break;
            case PetDataEventType.Food:
                UpdateFoodBowl(change.data.foodId);
                break;
            case PetDataEventType.Travel:
                UpdateTravel(change.data, tween: true);
                break;
            case PetDataEventType.Add:
                OnPetDataAdd(change.data);
                break;
        }
    }
}
