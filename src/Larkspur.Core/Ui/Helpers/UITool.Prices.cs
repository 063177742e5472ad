namespace Larkspur.Core.Ui.Helpers;

// Price widgets, whose states are named after the currencies, and buttons that know whether the player can pay.
public static partial class UITool
{
    public static void SetPrice(SceneObject price, PlayerItemType type, string text)
    {
        price.Require<UIStateHelper>().SetState(type.ToString());
        price.FindInChildren<Label>(true)!.Text = text;
    }

    public static void SetPrice(SceneObject price, PlayerItemType type, float amount) =>
        SetPrice(price, type, ToString(type, amount));

    public static void SetPrice(SceneObject price, PlayerItem item) => SetPrice(price, item.type, item.num);

    /// <summary>Fills the button's child "Price" and keeps its state current. The caller ends the subscription.</summary>
    public static IDisposable? SetCostButton(SceneObject button, PlayerItemType type, float cost)
    {
        SetPrice(button.Find("Price")!, type, cost);
        return SubscribeToCost(type, button, cost);
    }

    /// <summary>Keeps the object in the state "Ok" or "No". Null for anything but coins and gems.</summary>
    public static IDisposable? SubscribeToCost(PlayerItemType type, SceneObject button, float cost)
    {
        var helper = button.Get<UIStateHelper>();
        var master = button.Get<StateMaster>();
        return DataHelper.Subscribe(type, () =>
        {
            var state = DataHelper.EnoughCost(type, cost, false) ? "Ok" : "No";
            helper?.SetState(state);
            master?.SetState(state);
        });
    }

    /// <summary>When the player cannot pay, a toast says so.</summary>
    public static bool EnoughCost(PlayerItemType type, float value)
    {
        try
        {
            return DataHelper.EnoughCost(type, value, true);
        }
        catch (HException refusal)
        {
            Utility.Warning(refusal);
            ShowToastException(refusal);
            return false;
        }
    }

    public static bool EnoughGems(float value) => EnoughCost(PlayerItemType.Gems, value);
}
