namespace Larkspur.Core.Shell.Toolkit;

// Loads, tasks and behaviour trees: things that end later.
public static partial class Tools
{
    public static bool IsSuccess(this AssetHandle handle) => handle.Succeeded;

    /// <summary>A failure is logged after its callback. An empty handle calls neither.</summary>
    public static AssetHandle<T> OnSuccess<T>(this AssetHandle<T> handle, Action<T>? onSuccess, Action? onFailure = null)
    {
        if (handle.IsValid)
            ((AssetHandle)handle).OnSuccess(onSuccess, onFailure);
        return handle;
    }

    /// <inheritdoc cref="OnSuccess{T}(AssetHandle{T}, Action{T}, Action)"/>
    public static AssetHandle OnSuccess<T>(this AssetHandle handle, Action<T>? onSuccess, Action? onFailure = null)
    {
        handle.OnDone(_ =>
        {
            if (handle.Succeeded)
            {
                onSuccess?.Invoke((T)handle.Result!);
                return;
            }

            onFailure?.Invoke();

            // A load that was released, or whose parent went away, was called off rather than failed.
            if (handle.Exception is not (null or OperationCanceledException))
                Dbg.Error("AssetLoad Failed:" + handle.Error);
        });
        return handle;
    }

    /// <summary>A fault is logged.</summary>
    public static bool IsSuccess(this Task task)
    {
        if (task.IsFaulted)
            Dbg.Error($"TaskError: {task.Exception}");
        return task.IsCompletedSuccessfully;
    }

    public static bool IsTrue(this Task<bool> task) => task.IsSuccess() && task.Result;

    /// <summary>Runs the callback on the main thread once the task has ended, in whichever way.</summary>
    public static void OnEnded<TTask>(this TTask task, Action<TTask> callback) where TTask : Task =>
        task.ContinueWith(_ => MainThread.Post(() => callback(task)), TaskContinuationOptions.ExecuteSynchronously);

    /// <summary>A task of that name but another type is an error.</summary>
    public static T? FindTask<T>(TreeRunner tree, string name) where T : TreeTask => (T?)tree.FindTask(name);

    public static void OnStartOnce(this TreeRunner tree, Action<TreeRunner> handler)
    {
        tree.Started += Once;

        void Once(TreeRunner started)
        {
            tree.Started -= Once;
            if (!Game.IsQuitting)
                handler(started);
        }
    }

    /// <summary>Trees also end when their hotel goes; the handler does not hear of that.</summary>
    public static void OnEndOnce(this TreeRunner tree, Action<TreeRunner> handler) => EndListener.Listen(tree, handler);

    /// <summary>Hears one end of a tree. A crowd listens for the end of one tree after another, so listeners are kept for the
    /// next.</summary>
    private sealed class EndListener
    {
        private static readonly Stack<EndListener> Spare = new();

        private readonly Action<TreeRunner> _heard;
        private TreeRunner? _tree;
        private Action<TreeRunner>? _handler;
        private int _endsBefore;

        private EndListener() => _heard = Heard;

        public static void Listen(TreeRunner tree, Action<TreeRunner> handler)
        {
            var listener = Spare.TryPop(out var spare) ? spare : new EndListener();
            (listener._tree, listener._handler, listener._endsBefore) = (tree, handler, tree.EndCount);
            tree.Ended += listener._heard;
        }

        // Free again before the handler runs, which may well listen for the next tree's end.
        private void Heard(TreeRunner ended)
        {
            // An end raised before the listener was freed may still reach it: the runner calls the handlers it had when
            // the end began. By then the listener may wait for another tree, or for a later end of the same one.
            if (ended != _tree || ended.EndCount == _endsBefore)
                return;

            var handler = _handler!;
            _tree!.Ended -= _heard;
            (_tree, _handler) = (null, null);
            Spare.Push(this);
            if (Game.IsHotelDestroying || Game.IsQuitting)
                return;

            try
            {
                handler(ended);
            }
            catch (Exception error)
            {
                Utility.Error(error, "OnBehaviorEnd");
            }
        }
    }

    public static void NotNull(Shared variable)
    {
        if (!variable.BoxedValue.IsAlive())
            throw new NullReferenceException($"{variable.GetType().Name} is null");
    }

    public static void NotNull([System.Diagnostics.CodeAnalysis.NotNull] object? value)
    {
        if (!value.IsAlive())
            throw new NullReferenceException();
    }
}
