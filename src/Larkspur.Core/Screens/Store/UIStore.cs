namespace Larkspur.Core.Screens.Store;

/// <summary>Sells pets and their food for gems. It is empty until the player has met a pet.</summary>
public sealed class UIStore : UIController<UIStore>
{
    public UIPocket pocket = null!;
    public VirtualList productsView = null!;

    /// <summary>Shown in place of the goods while there are none.</summary>
    public SceneObject closedSign = null!;

    private readonly List<ConfigStore.Data> _products = [];

    public static bool HasProduct => Products.Any();

    private static IEnumerable<ConfigStore.Data> Products =>
        ConfigStore.FindAll().Where(row => row.UseGems && FeatureManager.Instance.IsPetEnable());

    public static void OpenStore(Action<UIStore>? onOpen = null) => OpenUI(onOpen);

    public void ShowProductsList()
    {
        _products.Clear();
        _products.AddRange(Products);
        productsView.Count = _products.Count;
        closedSign.SetActive(_products.Count == 0);
    }

    public void GemsCollectFx(Vector2 from) => UITool.GemsCollectFx(from, pocket);

    protected override void OnAwake() => productsView.FillRow = OnRenderProduct;

    protected override void OnOpen()
    {
        pocket.Init(this);
        pocket.Show(true);
        ShowProductsList();
    }

    private void OnRenderProduct(int index, SceneObject row)
    {
        var product = row.Require<UIStoreProduct>();
        product.SetProduct(_products[index]);
        product.UpdateItem(false);
    }
}
