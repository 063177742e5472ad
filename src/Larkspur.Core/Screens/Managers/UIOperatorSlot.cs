namespace Larkspur.Core.Screens.Managers;

public sealed class UIOperatorSlotList : UIListItemPool<UIOperatorSlot>;

/// <summary>A row of the manager list: one that the player owns, one to be earned, or the silhouette of a future prize.</summary>
public sealed class UIOperatorSlot : Component
{
    public Label operatorName = null!;
    public Label roomNames = null!;
    public UIListItemImagePool roomIcons = new();
    public Label detail = null!;
    public Label condition = null!;
    public LocalizedText allRoomBuff = null!;
    public UIModel3DOperator operatorModel = new();
    public UIListItemImagePool stars = new();

    private readonly HashSet<RoomType> _shownRoomTypes = [];
    private UIStateHelper _state = null!;

    public UIOperator Owner { get; set; } = null!;

    public ConfigOperator.Data Config { get; private set; } = null!;

    /// <summary>Null for a manager that the player does not own.</summary>
    public OperatorData? Od { get; private set; }

    public static bool HasManagerReward(PlayerItem? item, int managerId) =>
        item?.type == PlayerItemType.Manager && item.id == managerId;

    public void SetUnlockedOperator(OperatorData manager) => Show(manager.Config, manager, "Unlocked", Color.White);

    public void SetLockedOperator(ConfigOperator.Data row)
    {
        if (row is { type: not OperatorType.Special, unlockType: OperatorUnlockType.Activity } && !HasBeenOffered(row))
            SetUnknownOperator(row);
        else
            Show(row, null, "Locked", Color.White);
    }

    public void SetUnknownOperator(ConfigOperator.Data row) => Show(row, null, "Dark", Color.Black);

    /// <summary>
    /// Names the manager as the pet's owner, the one whose training also builds the bond, on the line of the manager's
    /// description: put after the name, it shrank the name to a squint beside the stars.
    /// </summary>
    public void MarkAsOwner()
    {
        var marked = Config;
        UITool.GetLocalizedText(StaffPrompts.Table, "Pet/OwnerMark", text =>
        {
            if (this.IsAlive() && Config == marked)
                detail.Text = string.Format(text, marked.name);
        });
    }

    public void SetOperator(ConfigOperator.Data row)
    {
        Config = row;
        UpdateSkills(row);
        detail.Text = row.desc;
        operatorName.Text = row.name;
        ShowQualityStars();
        operatorModel.Clear();
        operatorModel.Instantiate(row.path);
    }

    public void UpdateSkills(ConfigOperator.Data row)
    {
        roomIcons.Clear();
        _shownRoomTypes.Clear();
        roomNames.Text = "";
        foreach (var skill in row.Skills)
            SetSkillInfo(skill.scene);

        // A manager for every hotel has no room icons, and the names then start where the icons would.
        roomIcons.layout.SetActive(_shownRoomTypes.Count > 0);
    }

    public void SetSkillInfo(int genre)
    {
        // The name arrives on a later frame, when this row may be showing somebody else.
        var askedFor = Config;
        if (genre == 0)
        {
            UITool.OnLocalizedText(allRoomBuff, Append);
            return;
        }

        ConfigSkill.Parse(genre, out var type, out var level);
        SpawnSkillIcon(type, level);
        UITool.GetRoomName(type, level, Append);

        void Append(string name)
        {
            if (this.IsAlive() && Config == askedFor)
                AppendRoomName(name);
        }
    }

    /// <summary>One icon to a room type, however many of its grades the skills name.</summary>
    public void SpawnSkillIcon(RoomType type, RoomLevel level)
    {
        if (!_shownRoomTypes.Add(type))
            return;

        var icon = roomIcons.SpawnItem();
        icon.SceneObject.Name = ((int)type).ToString();
        UITool.SetRoomIconImage(icon, type, level);
    }

    public void AppendRoomName(string name)
    {
        if (!roomNames.Text.Contains(name))
        {
            roomNames.Text = roomNames.Text.Length == 0 ? name
                : roomNames.Text + LocalizationManager.GetString("ListSeparator") + name;
        }
    }

    /// <summary>One star for each quality the manager can reach.</summary>
    public void ShowQualityStars()
    {
        stars.Clear();
        for (var i = 0; i < Config.maxQuality; i++)
            stars.SpawnItem();
    }

    public void OnPointerClick()
    {
        if (Od is not null)
            Owner.OnOperatorSelect(Od);
    }

    public void OnUpdate() => operatorModel.UpdateModel();

    public void ClearModel() => operatorModel.Show(false);

    public void EnableModel() => operatorModel.Show(SceneObject.IsActive);

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        roomIcons.Init(3);
        stars.Init(6);
        SceneObject.Require<Button>().Clicked += OnPointerClick;
    }

    protected override void OnDisabled() => ClearModel();

    protected override void OnDestroyed() => operatorModel.UnSpawn();

    private static bool HasBeenOffered(ConfigOperator.Data row)
    {
        var offered = false;
        ConfigActivity.MoveOver(Game.GetServerDateTime(), activity =>
            offered |= new[] { activity.Prize1, activity.Prize2, activity.Prize3 }.Any(prize => HasManagerReward(prize, row.id)));
        return offered;
    }

    private void Show(ConfigOperator.Data row, OperatorData? manager, string state, Color tint)
    {
        Od = manager;
        SetOperator(row);
        condition.Text = row.unlockCondition;
        operatorModel.SetColor(tint);
        _state.SetState(state);
    }
}
