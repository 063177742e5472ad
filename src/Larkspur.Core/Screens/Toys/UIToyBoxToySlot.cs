namespace Larkspur.Core.Screens.Toys;

/// <summary>A pool of the toy box's rows.</summary>
public sealed class UIToySlotList : UIListItemPool<UIToyBoxToySlot>;

/// <summary>One toy in the toy box: for sale in the store, or ready to be placed from the bag.</summary>
public sealed class UIToyBoxToySlot : Component
{
    public Image icon = null!;
    public Label toyName = null!;
    public Label toyDesc = null!;
    public Label quantity = null!;
    public Button buy = null!;
    public Button place = null!;

    /// <summary>What the bag's row shows of its place button, which covers the whole row.</summary>
    public Image placeHint = null!;

    private readonly CompositeDisposable _subscriber = [];
    private UIStateHelper _state = null!;

    public ConfigToy.Data Config { get; private set; } = null!;

    /// <summary>The stock; in the bag only.</summary>
    public ToyData? Data { get; private set; }

    private bool CanBuy =>
        DataHelper.EnoughCost(Config.costType, Config.price, false)
        && Config.IsMap(HotelData.HotelId)
        && !PlayerData.Data.IsToyFull(Config.id, includeMap: true);

    public void UpdateSlot(ConfigToy.Data toy)
    {
        // A row is refilled as the list scrolls, and must stop following the toy it showed before.
        _subscriber.Clear();
        (Config, Data) = (toy, null);
        SceneObject.Name = toy.GetRes();
        toyName.Text = toy.name;
        toyDesc.Text = toy.desc;
        UITool.SetImageSprite(icon, AssetHelper.ToyIcon(toy.GetRes()));
        place.Interactable = toy.IsMap(HotelData.HotelId);
        placeHint.Grey = !place.Interactable;
    }

    public void AsStore()
    {
        _state.SetState("Store");
        UITool.SetCostButton(buy.SceneObject, Config.costType, Config.price)?.AddTo(_subscriber);
        DataHelper.Subscribe(Config.costType, ShowWhetherItCanBeBought)?.AddTo(_subscriber);
    }

    public void AsBag(ToyData toy)
    {
        Data = toy;
        _state.SetState("Bag");
        toy.quantity.Subscribe(count => quantity.Text = UITool.Times(count)).AddTo(_subscriber);
    }

    public void OnClickBuy()
    {
        DataHelper.BuyToy(Config, 1);
        ShowWhetherItCanBeBought();
    }

    public void OnClickSlot()
    {
        if (Data is { Usable: true } && ToySystem.Instance.StartPlaceToyPreview(Data, null))
        {
            UIToyBox.CloseUI();
        }
    }

    protected override void OnWake()
    {
        _state = SceneObject.Require<UIStateHelper>();
        buy.Clicked += OnClickBuy;
        place.Clicked += OnClickSlot;
    }

    protected override void OnDisabled() => _subscriber.Clear();

    private void ShowWhetherItCanBeBought() => buy.SceneObject.Require<StateMaster>().SetState(CanBuy ? "Ok" : "No");
}
