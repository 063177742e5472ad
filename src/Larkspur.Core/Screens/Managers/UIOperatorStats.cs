/*
 * Fills a pooled stat row through UpdateStats, which also records the stat that a later tap looks
 * up to show its explanation.
 */
namespace Larkspur.Core.Screens.Managers;

public sealed class UIOperatorStatsList : UIListItemPool<UIOperatorStats>;

/// <summary>One stat on a manager's page. A tap explains what it does.</summary>
public sealed class UIOperatorStats : Component
{
    public Label title = null!;
    public Label value = null!;
    public Image icon = null!;
    public Button button = null!;

    public OpStatsType StatsType { get; private set; }

    public void UpdateStats(OpStatsType type, OperatorData manager)
    {
        StatsType = type;
        SceneObject.Name = type.ToString();
        UITool.SetImageSprite(icon, AssetHelper.OpStatsIcon(type));
        StaffPrompts.SetText(title, $"Stats/{type}");
        value.Text = $"{manager.GetStats(type)}/{manager.StatsCap}";
    }

    /// <summary>
    /// The placeholder goes together with its space first, then any that has none after it: "Adds
    /// {0} speed" becomes "Adds speed", without a double space. A missing description shows as
    /// empty text.
    /// </summary>
    public void OnClickStatsDetail() =>
        UIMessage.ShowAsSingle((ConfigSkill.GetStatsDesc(StatsType) ?? "").Replace("{0} ", "").Replace("{0}", ""));

    protected override void OnWake() => button.Clicked += OnClickStatsDetail;
}
