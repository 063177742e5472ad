/*
 * Shows a coloured amount at a place in the world, using one actor template that all pops share.
 * Pop spawns from the actor pool at once when the template is there; until then it starts a load
 * and calls itself again when that completes.
 */
namespace Larkspur.Core.Ui.Popups;

/// <summary>An amount of coins that floats up from the place in the hotel where it was earned or lost.</summary>
public sealed class UIMoneyPop : Component
{
    public const string AssetPath = "Prefab/UI/Fx/money_pop";

    public WorldText moneyText = null!;

    /// <summary>Kept at the left end of the text.</summary>
    public SceneObject coin = null!;

    public Color gainColor, lostColor;

    private static FxActor? _template;

    public static void Pop(double amount, Vector3 position)
    {
        if (amount == 0)
            return;

        if (_template is not null)
        {
            var pop = ActorEngine.Instance.PoolSpawnActor(_template, position with { Z = 0 });
            pop?.SceneObject.Require<UIMoneyPop>().SetMoneyNumber(amount);
            return;
        }

        Content.LoadAsync<Template>(AssetPath).OnCompleted(load =>
        {
            // Several pops may be waiting on a load; the first to complete sets the template and
            // the rest keep it.
            if ((_template ??= load.Result?.Prototype.Get<FxActor>()) is null)
                Dbg.Error("UIMoneyPop prefab missing");
            else
                Pop(amount, position);
        });
    }

    public static void Clear()
    {
        if (_template.IsAlive())
            ActorEngine.Instance.ClearPool(_template);
    }

    public void SetMoneyNumber(double amount)
    {
        moneyText.Color = amount > 0 ? gainColor : lostColor;
        moneyText.Text = UITool.ToCurrencyString(amount, "C");
        // Comes after the text is set, because the left edge moves with the text's length.
        coin.LocalPosition = coin.LocalPosition with { X = moneyText.LocalBounds.Left };
    }
}
