namespace Larkspur.Core.Platform;

/// <summary>
/// Messages shown over the loading screen. They take turns in the one message box, and the loading waits for the last.
/// </summary>
public static class LoadingNotices
{
    private static readonly Queue<Action<UIMessage>> Waiting = new();

    static LoadingNotices() => Runtime.Started += () =>
    {
        Waiting.Clear();
        IsShowing = false;
    };

    public static bool IsShowing { get; private set; }

    public static void Show(Action<UIMessage> setUp)
    {
        Waiting.Enqueue(setUp);
        if (!IsShowing)
            _ = ShowInTurn();
    }

    private static async Task ShowInTurn()
    {
        var paused = GameLoading.IsActive ? GameLoading.Instance : null;
        paused?.Status = LoadingStatus.Pause;
        IsShowing = true;
        while (Waiting.TryDequeue(out var setUp))
            await ShowUntilClosed(setUp);
        IsShowing = false;
        paused.IfAlive()?.Status = LoadingStatus.Loading;
    }

    // A box that fails to open is logged by the screen manager, and counts as closed.
    private static async Task ShowUntilClosed(Action<UIMessage> setUp)
    {
        var record = await UIManager.Instance.OpenUI(new UIOpenData { name = nameof(UIMessage) });
        if (record?.controller is not UIMessage box)
            return;

        box.AsNormal();
        Guard.Run(() => setUp(box));
        await record.status.FirstAsync(status => status >= UIStatus.Closed);

        // Let that close run to its end before the box is opened again.
        await Task.Yield();
    }
}
