/*
 * Lists toys on two pages, each a VirtualList over a list kept here. An Update method replaces the
 * data and then sets Count, and the fill callbacks look up their row's toy by index. Entering the
 * bag filters the player's toys again; entering the store sets the remembered hotel toggle, whose
 * Changed handler leads through OnSelectHotel to that hotel's toys. The Focus methods scroll to a
 * toy, and the Find methods return its slot.
 */
namespace Larkspur.Core.Screens.Toys;

/// <summary>The toy box: a bag of the toys in stock, and a store with each hotel's own.</summary>
public sealed class UIToyBox : UIController<UIToyBox>
{
    private const float HotelScrollSeconds = 0.2f;

    public UITogglePage page = new();
    public VirtualList bagScroll = null!;
    public VirtualList storeScroll = null!;
    public UIListItemTogglePool hotelSelectors = new();

    /// <summary>Shown in place of the bag's rows while there are none.</summary>
    public SceneObject emptyBag = null!;

    private List<ConfigToy.Data> _storeToys = [];
    private List<ToyData> _bagToys = [];
    /// <summary>
    /// Starts as the current hotel's toggle and then follows the player's choice. It stays null
    /// while the current hotel is not a standard one and none has been picked.
    /// </summary>
    private Toggle? _selectedHotel;

    public enum Page
    {
        Bag = 0,
        Store = 1,
    }

    /// <summary>The hotel whose toys the store lists.</summary>
    public int HotelId { get; private set; }

    public void OpenStorePage() => page.OpenPage(nameof(Page.Store));

    public void OpenBagPage() => page.OpenPage(nameof(Page.Bag));

    public void UpdateBagToyList()
    {
        _bagToys = [.. PlayerData.Data.Toys.Where(toy => toy.Usable)];
        // Set after the list, because OnBagFillItem indexes _bagToys by the row numbers this count
        // allows.
        bagScroll.Count = _bagToys.Count;
        emptyBag.SetActive(_bagToys.Count == 0);
    }

    public void UpdateStoreToyList(int hotelId)
    {
        _storeToys = [.. ConfigToy.FindAll().Where(toy => toy.CanBuy && toy.IsMap(hotelId))];
        storeScroll.Count = _storeToys.Count;
    }

    public void OnSelectHotel(int hotelId, bool select)
    {
        // The toggle handler also reports switching off, which must leave the list to the hotel
        // that is switched on.
        if (select)
        {
            HotelId = hotelId;
            UpdateStoreToyList(hotelId);
        }
    }

    public UIToyBoxToySlot? FindSlot(ConfigToy.Data toy) => SlotOf(storeScroll, toy);

    public UIToyBoxToySlot? FindBagSlot(ConfigToy.Data toy) => SlotOf(bagScroll, toy);

    /// <summary>
    /// Searches only the toys of the hotel now listed, so that hotel must be selected first;
    /// otherwise ScrollTo throws.
    /// </summary>
    public void FocusOnStoreToy(ConfigToy.Data toy) => ScrollTo(storeScroll, _storeToys.IndexOf(toy), nameof(FocusOnStoreToy));

    public void FocusOnBagToy(ConfigToy.Data toy) =>
        ScrollTo(bagScroll, _bagToys.FindIndex(owned => owned.Config == toy), nameof(FocusOnBagToy));

    protected override void OnAwake()
    {
        page.Init<Page>(this);
        bagScroll.FillRow = OnBagFillItem;
        storeScroll.FillRow = OnStoreFillItem;
    }

    protected override void OnOpen() => page.Refresh(PlayerData.Data.HasToy ? nameof(Page.Bag) : nameof(Page.Store));

    protected override void OnFocus(bool focus) => UIMain.Instance?.BringPocket2Front(focus);

    /// <summary>
    /// Searches the row objects under the list and not the data, so a toy that has no row at the
    /// moment gives null.
    /// </summary>
    private static UIToyBoxToySlot? SlotOf(VirtualList list, ConfigToy.Data toy) =>
        list.SceneObject.FindAllInChildren<UIToyBoxToySlot>().Find(slot => slot.Config == toy);

    /// <summary>
    /// The first row gives 1, and row 5 of 20 gives 0.75. A toy that is not listed has index -1 and
    /// throws with the caller's name, so an empty list never reaches the division.
    /// </summary>
    private static void ScrollTo(VirtualList list, int index, string caller) =>
        list.VerticalPosition = index < 0
            ? throw new InvalidOperationException(caller + " Error")
            : 1 - (float)index / list.Count;

    private void OnBagEnter() => UpdateBagToyList();

    private void OnStoreEnter() => UpdateHotelList();

    private void OnStoreFillItem(int index, SceneObject row)
    {
        var slot = row.Require<UIToyBoxToySlot>();
        slot.UpdateSlot(_storeToys[index]);
        slot.AsStore();
    }

    private void OnBagFillItem(int index, SceneObject row)
    {
        var slot = row.Require<UIToyBoxToySlot>();
        slot.UpdateSlot(_bagToys[index].Config);
        slot.AsBag(_bagToys[index]);
    }

    private void UpdateHotelList()
    {
        // The buttons are built on the first visit only; later visits reuse them and keep the last
        // choice.
        if (!hotelSelectors.Initialized)
        {
            var hotels = ConfigMap.FindAllOf(MapType.Standard).ToList();
            hotelSelectors.Init(hotels.Count);
            foreach (var (index, hotel) in hotels.Index())
            {
                // The scroll position is the hotel's share of the row: the third of five, index 2,
                // gives 0.4.
                var toggle = AddHotelButton(hotel, (float)index / hotels.Count);
                _selectedHotel = hotel.id == HotelData.HotelId ? toggle : _selectedHotel;
            }
        }

        _selectedHotel?.Set(true, force: true);
    }

    private Toggle AddHotelButton(ConfigMap.Data hotel, float scrollPosition)
    {
        var toggle = hotelSelectors.SpawnItem();
        var row = hotelSelectors.layout.FindInParents<ScrollView>()!;
        toggle.SceneObject.Name = $"Hotel{hotel.id}";
        toggle.Group = hotelSelectors.layout.Get<ToggleGroup>();
        UITool.SetHotelIconImage(toggle.SceneObject.Find("Icon")!.Require<Image>(), hotel.id);
        toggle.SceneObject.Find("Label")!.Require<Label>().Text = hotel.hotelName;
        toggle.Changed += on =>
        {
            // Switching off keeps the remembered toggle, so it does not matter whether the old one
            // goes off before or after the new one comes on.
            _selectedHotel = on ? toggle : _selectedHotel;
            // Each change starts a slide, even switching off, so the running one is stopped first;
            // otherwise two would pull the row at once. WithTarget ties the slide to the row for
            // this call to find.
            Tween.Kill(row);
            Tween.To(() => row.HorizontalPosition, value => row.HorizontalPosition = value, scrollPosition, HotelScrollSeconds)
                .WithTarget(row);
            OnSelectHotel(hotel.id, on);
        };
        return toggle;
    }
}
