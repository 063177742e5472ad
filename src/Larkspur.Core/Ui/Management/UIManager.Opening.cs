/*
 * Takes screens through opening and closing by way of a UIMetadata record, looked up by name and
 * registered when none is found. The overloads lead to OpenUI(UIOpenData) and CloseUI(UIMetadata),
 * which do the work. An open loads the controller if the record has none, then spawns it, runs the
 * opener's callback and announces the record; a close announces it from the callback given to
 * record.Close. Announcing re-sorts the stack and raises Event, so the collection has to be
 * changed first.
 */
namespace Larkspur.Core.Ui.Management;

// Opening and closing screens.
public sealed partial class UIManager
{
    /// <summary>
    /// A screen that has been loaded before opens inside the call. The result is null in silent mode and on a failure.
    /// </summary>
    public async Task<UIMetadata?> OpenUI(UIOpenData request)
    {
        // Returns before the try, so onEnd does not run in silent mode; past this point it runs on
        // success and failure alike.
        if (Silent)
            return null;

        try
        {
            // Finishing a close can run its callback, which unregisters the record if the close
            // was to destroy. The next line therefore looks the name up again and may register a
            // new record.
            FindUI(request.name)?.FinishClose();
            var record = FindUI(request.name) ?? Register(request.name);
            record.BeginOpen();
            // Requests that arrive during the load await the same task, so they share one instance
            // of the screen.
            if (record.controller is null)
                await (record.Loading ??= LoadScreen(record, request.Address));

            if (record.OnSpawn())
            {
                record.EndOpen();
                request.afterOpen?.Invoke(record);
                Announce(record);
            }

            return record;
        }
        catch (Exception error)
        {
            Utility.Error(error, "OpenUI");
            return null;
        }
        finally
        {
            if (request.onEnd is not null)
                Guard.Run(request.onEnd);
        }
    }

    public void OpenUI(string name, Action<UIMetadata>? afterOpen = null) =>
        _ = OpenUI(new UIOpenData { name = name, afterOpen = afterOpen });

    public void OpenUI<T>(Action<UIMetadata>? afterOpen = null) where T : UIController => OpenUI(GetLocation<T>(), afterOpen);

    public void OpenCtrl<T>(Action<T>? onOpen = null) where T : UIController =>
        OpenUI<T>(record => onOpen?.Invoke((T)record.controller!));

    public async Task<T> OpenUIAsync<T>() where T : UIController
    {
        var record = await OpenUI(new UIOpenData { name = GetLocation<T>() });
        return (T?)record?.controller ?? throw new InvalidOperationException($"{GetLocation<T>()} did not open.");
    }

    public Task OpenUIs(params UIOpenData[] requests) => Task.WhenAll(requests.Select(OpenUI));

    public void CloseUI(UICloseData request)
    {
        if (FindUI(request.name) is { } record)
            CloseUI(record, request.destroy, request.onClosed);
        else
            Dbg.ErrorT(this, "CloseUINotFound:" + request.name);
    }

    public void CloseUI(string name, bool destroy = false, Action? onClosed = null) =>
        CloseUI(new UICloseData { name = name, destroy = destroy, onClosed = onClosed });

    public void CloseUI(UIController screen, bool destroy = false, Action? onClosed = null) =>
        CloseUI(screen.uiName, destroy, onClosed);

    public void CloseUI<T>(bool destroy = false, Action? onClosed = null) where T : UIController =>
        CloseUI(GetLocation<T>(), destroy, onClosed);

    public void CloseUI(UIMetadata record, bool destroy = false, Action? onClosed = null) => record.Close(destroy, () =>
    {
        if (destroy)
            Unregister(record);
        Announce(record);
        onClosed?.Invoke();
    });

    public void CloseByGroup(string group, bool destroy = false)
    {
        // FindAll returns a separate list, since a destroying close that ends at once removes its
        // record during the loop.
        foreach (var record in Collection.list.FindAll(r => string.Equals(r.group, group, StringComparison.OrdinalIgnoreCase)))
            CloseUI(record, destroy);
    }

    public void DestroyAll()
    {
        foreach (var record in Collection.list.ToArray())
            Guard.Run(record.Destroy);
        Collection.Clear();
    }

    private UIMetadata Register(string name)
    {
        var record = new UIMetadata(name);
        Collection.Add(record);
        return record;
    }

    // The name may belong to a newer record by now.
    private void Unregister(UIMetadata record)
    {
        if (FindUI(record.name) == record)
            Collection.Remove(record);
    }

    private async Task LoadScreen(UIMetadata record, string address)
    {
        SceneObject? screen = null;
        try
        {
            screen = await Session.WithSession(AssetManager.Instance.InstantiateAsync(AssetHelper.UIController(address)));
            record.SetController(screen.FindInChildren<UIController>(true)
                ?? throw new InvalidOperationException($"The template {address} has no screen controller."));
        }
        catch
        {
            // A record left half open would hold back every dialog that waits for the main screen to be alone.
            Tools.DestroyInstance(screen, true);
            record.Destroy();
            // With the record gone, the next open of this name registers another and loads afresh.
            // The rethrow reaches OpenUI, which logs it and returns null.
            Unregister(record);
            Announce(record);
            throw;
        }
    }

    /// <summary>
    /// When a focus hook leads here during a sort, UpdateUIOrders only requests another pass, so
    /// Event goes out before the new order is set.
    /// </summary>
    private void Announce(UIMetadata record)
    {
        UpdateUIOrders();
        Event.Invoke(record);
    }
}
