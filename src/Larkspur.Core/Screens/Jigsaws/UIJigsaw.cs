/*
 * Drives an album with two panes: a list of pictures filtered by hotel and by completeness, and an
 * overview of a single picture. Selecting a hotel stores _hotelId and refreshes the page; the
 * enter handlers then build _jigsawConfigs, from which the virtual list fills its rows by index.
 * ShowOverview swaps the list pane for the overview, and HideOverview swaps them back.
 */
namespace Larkspur.Core.Screens.Jigsaws;

/// <summary>The album of the pictures whose pieces the pets bring home, hotel by hotel.</summary>
public sealed class UIJigsaw : UIController<UIJigsaw>
{
    private const float ScrollSeconds = 0.2f;

    public UIListItemTogglePool hotelSelectors = new();
    public UITogglePage page = new();
    public VirtualList cardView = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public SceneObject emptyNote = null!;

    public SceneObject listPane = null!, overviewPane = null!;
    public Animation overviewAnim = new();
    public Label overviewText = null!;
    public JigsawImage overviewImage = new();
    public Button closeButton = null!;

    /// <summary>
    /// Kept while the screen is closed, so the next opening returns to the hotel last chosen.
    /// </summary>
    private Toggle? _selectedHotel;
    private int _hotelId;
    private List<ConfigJigsaw.Data> _jigsawConfigs = [];

    /// <summary>
    /// OnCollectingEnter and OnCollectedEnter are named after these values, so rename them
    /// together.
    /// </summary>
    public enum Page
    {
        Collecting = 0,
        Collected = 1,
    }

    public void ShowJigsawPane(bool show, bool animated)
    {
        // A pane that is to animate in must be active first. One that animates out stays active
        // until the end of its closing turns it off.
        if (show || !animated)
            listPane.SetActive(show);
        if (!animated)
            return;

        // The screen's own opening may still be playing, and its end must not be lost.
        anim.Finish();
        if (show)
            anim.Popup(() => { });
        else
            anim.Close(() => listPane.SetActive(false));
    }

    public void UpdateHotelSelectors()
    {
        if (!hotelSelectors.Initialized)
            CreateHotelSelectors();
        // The toggles are made on the first opening only. The remembered one may already be on at
        // later openings, so it is set by force.
        _selectedHotel?.Set(true, force: true);
    }

    public void OnSelectHotel(int hotelId, bool selected)
    {
        // The toggle being left reports too, with false, and must not overwrite the hotel just
        // chosen.
        if (!selected)
            return;
        _hotelId = hotelId;
        page.Refresh();
    }

    /// <summary>
    /// The count in brackets follows the name straight after a Chinese or Japanese word, and a space apart after a word
    /// in letters, as each language sets a bracket.
    /// </summary>
    internal static string CountGap(string name) =>
        name.Length == 0 || WordBreaks.IsCjk(char.ConvertToUtf32(name, name.Length - (char.IsLowSurrogate(name[^1]) ? 2 : 1)))
            ? ""
            : " ";

    public void ShowOverview(int id)
    {
        var picture = ConfigJigsaw.FindOfId(id);
        // A picture named "Beach" with 3 of its 12 pieces reads "Beach (3/12)".
        overviewText.Text = $"{picture.name}{CountGap(picture.name)}({JigsawData.Count(id)}/{picture.TotalPieceCount})";
        overviewPane.SetActive(true);
        overviewImage.config = picture;
        overviewImage.Draw();
        ShowJigsawPane(false, animated: true);
        overviewAnim.Popup(() => { });
    }

    /// <summary>
    /// The screen may have closed while the overview was closing, so the list is brought back only
    /// if it is still open.
    /// </summary>
    public void HideOverview() => overviewAnim.Close(() =>
    {
        if (Opened)
            ShowJigsawPane(true, animated: true);
        overviewPane.SetActive(false);
    });

    protected override void OnAwake()
    {
        page.Init<Page>(this);
        cardView.FillRow = OnFillCards;
        overviewAnim.Init(overviewPane);
        closeButton.Clicked += Close;
    }

    protected override void OnOpen()
    {
        // The screen may have been closed with an overview showing, so each opening starts from
        // the list. The list pane is shown without animation, which leaves anim to the screen's
        // own opening.
        overviewPane.SetActive(false);
        ShowJigsawPane(true, animated: false);
        UpdateHotelSelectors();
    }

    private void CreateHotelSelectors()
    {
        var maps = ConfigMap.FindAll();
        hotelSelectors.Init(maps.Length);
        foreach (var (index, map) in maps.Index())
        {
            var toggle = hotelSelectors.SpawnItem();
            UITool.SetHotelIconImage(toggle.SceneObject.Find("Icon")!.Require<Image>(), map.id);
            toggle.Changed += on =>
            {
                if (on)
                {
                    _selectedHotel = toggle;
                    // With 4 hotels the third has index 2 and scrolls to 2 / 4 = 0.5.
                    ScrollHotelsTo((float)index / maps.Length);
                }
                OnSelectHotel(map.id, on);
            };
            // Starts the album at the current hotel. If no map matches, nothing is selected.
            if (map.id == HotelData.HotelId)
                _selectedHotel = toggle;
        }
    }

    private void ScrollHotelsTo(float position)
    {
        var strip = hotelSelectors.layout.FindInParents<ScrollView>()!;
        Tween.To(() => strip.HorizontalPosition, value => strip.HorizontalPosition = value, position, ScrollSeconds)
            .WithTarget(strip);
    }

    /// <summary>
    /// Starts from the config, whereas the other page starts from the player's records, so pictures
    /// without a record are considered here too.
    /// </summary>
    private void OnCollectingEnter() => ShowCards(ConfigJigsaw.FindOfMap(_hotelId).Where(row => !JigsawData.Max(row.id)));

    private void OnCollectedEnter() =>
        ShowCards(JigsawData.Collection.Where(record => record.IsMax && record.Config.mapId == _hotelId)
            .Select(record => record.Config));

    private void OnFillCards(int index, SceneObject row) => row.Require<UIJigsawCard>().UpdateCard(_jigsawConfigs[index]);

    private void ShowCards(IEnumerable<ConfigJigsaw.Data> pictures)
    {
        // Must be replaced before the count is set, because OnFillCards indexes this list when
        // rows are filled.
        _jigsawConfigs = [.. pictures];
        cardView.Count = _jigsawConfigs.Count;
        emptyNote.SetActive(_jigsawConfigs.Count == 0);
    }
}
