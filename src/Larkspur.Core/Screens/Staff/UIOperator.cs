/*
 * Opens through the inherited OpenUI, handing it the optional callback unchanged.
 */
namespace Larkspur.Core.Screens.Staff;

/// <summary>The managers and pets.</summary>
public sealed class UIOperator : UIController<UIOperator>
{
    public static void OpenBag(Action<UIOperator>? onOpen) => OpenUI(onOpen);
}
