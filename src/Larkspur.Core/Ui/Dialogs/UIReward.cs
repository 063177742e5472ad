namespace Larkspur.Core.Ui.Dialogs;

/// <summary>Shows one reward: an amount, a manager or a bag item. With a queue of them it comes back for each in turn.</summary>
public sealed class UIReward : UIController<UIReward>
{
    private const string ManagerState = "Manager";

    public Label title = null!;
    public Label itemName = null!;
    public SceneObject price = null!;
    public UIModel3DOperator operatorModel = null!;
    public Image itemIcon = null!;
    public Label itemQuantity = null!;

    /// <summary>The button's word: a cheer for an award, a plain one for a preview.</summary>
    public Label okLabel = null!;

    private readonly List<PlayerItem> _rewardItems = new(16);
    private UIStateHelper _state = null!;
    private PlayerItem? _currRewardItem;

    /// <summary>The caller sets the reward in the callback, and may replace the title there.</summary>
    public static void OpenReward(Action<UIReward>? onOpen) => OpenUI(dialog =>
    {
        UITool.SetLocalizedString(dialog.title, "UIQuest", "Reward");
        onOpen?.Invoke(dialog);
    });

    public void SetTitle(string text) => title.Text = text;

    /// <summary>For a prize that is only shown, not given: the title says so and the button does not cheer.</summary>
    public void AsPreview(string titleKey)
    {
        UITool.SetLocalizedString(title, "UIString", titleKey);
        UITool.SetLocalizedString(okLabel, "UIString", "Preview/Ok");
    }

    public void SetReward(PlayerItem item)
    {
        if (_rewardItems.Count > 0)
            _currRewardItem = item;
        SetReward(item.type, item.id, item.num);
    }

    public void SetReward0(PlayerItemType type, float amount) => SetReward(type, 0, amount);

    public void SetReward(PlayerItemType type, int id, float amount)
    {
        if (PlayerItemUtility.IsPriceType(type))
        {
            UITool.SetPrice(price, type, amount);
            Show("Price", LocalizationManager.GetString(type.ToString()));
        }
        else if (type == PlayerItemType.Manager)
        {
            var manager = ConfigOperator.FindOfId(id);
            operatorModel.Instantiate(manager.path);
            Show(ManagerState, manager.name);
        }
        else if (PlayerItemUtility.IsBagItemType(type))
        {
            var item = ConfigBagItem.FindOfId(id);
            itemQuantity.Text = UITool.Times((int)amount);
            UITool.SetImageSprite(itemIcon, AssetHelper.PlayerItemIcon(item.res));
            Show("Item", item.name);
        }
        else
        {
            itemName.Text = "";
        }
    }

    public void AddReward(PlayerItemType type, int id, float amount) =>
        _rewardItems.Add(new PlayerItem { type = type, id = id, num = amount });

    public void ShowFirstReward()
    {
        if (_rewardItems.Count > 0)
            SetReward(_rewardItems[0]);
    }

    public void ClearRewardsChain()
    {
        _rewardItems.Clear();
        _currRewardItem = null;
    }

    // Only the first request moves the queue on, or a second one would swallow a reward unseen.
    public override void Close()
    {
        if (Metadata is { IsOpenStatus: true })
            CloseUI(false, ShowNextReward);
    }

    public override void OnUpdate(float deltaTime)
    {
        if (_state.IsState(ManagerState))
            operatorModel.UpdateModel();
    }

    protected override void OnAwake() => _state = SceneObject.Require<UIStateHelper>();

    protected override void OnOpen()
    {
        base.OnOpen();
        UITool.SetLocalizedString(okLabel, "UIMain", "Reward/Ok");
    }

    protected override void OnDisabled() => operatorModel.UnSpawn();

    private void Show(string state, string name)
    {
        _state.SetState(state);
        itemName.Text = name;
    }

    private void ShowNextReward()
    {
        if (_currRewardItem is null)
        {
            ClearRewardsChain();
            return;
        }

        _rewardItems.Remove(_currRewardItem);
        _currRewardItem = null;
        if (_rewardItems.Count > 0)
            OpenUI(dialog => dialog.ShowFirstReward());
    }
}
