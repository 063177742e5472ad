namespace Larkspur.Core.Screens.Store;

/// <summary>The gem store.</summary>
public sealed class UIStore : UIController<UIStore>
{
    public static void OpenStore(Action<UIStore>? onOpen) => OpenUI(onOpen);
}
