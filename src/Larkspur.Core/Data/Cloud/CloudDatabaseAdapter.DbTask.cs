namespace Larkspur.Core.Data.Cloud;

public sealed partial class CloudDatabaseAdapter
{
    /// <summary>The writes of one upload. It completes once it has been closed and the last of them has ended.</summary>
    public sealed class DbTask
    {
        private readonly List<Task<bool>> _tasks = new(256);
        private readonly TaskCompletionSource<DbTask> _completion = new();
        private int _failCount;
        private bool _closed;

        public bool Success => _completion.Task.IsCompletedSuccessfully && _failCount == 0;

        /// <param name="write">Gives whether the write worked.</param>
        public void AddTask(Task<bool> write)
        {
            _tasks.Add(write);
            _ = EvaluateWhenEnded(write);
        }

        public void Evaluate(Task<bool> write)
        {
            if (!_tasks.Remove(write))
                return;

            if (write is not { IsCompletedSuccessfully: true, Result: true })
                _failCount++;
            CompleteIfDone();
        }

        public bool CheckCompletion() => _tasks.TrueForAll(write => write.IsCompleted);

        internal Task<DbTask> Close()
        {
            _closed = true;
            CompleteIfDone();
            return _completion.Task;
        }

        private async Task EvaluateWhenEnded(Task<bool> write)
        {
            await Task.WhenAny(write);
            Evaluate(write);
        }

        // Waits for every write to be counted, not just ended: several can end in one frame.
        private void CompleteIfDone()
        {
            if (_closed && _tasks.Count == 0)
                _completion.TrySetResult(this);
        }
    }
}
