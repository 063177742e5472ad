namespace Larkspur.Services;

/// <summary>The manners of an outside service: it answers once, on a later frame, unless it has been told to misbehave.</summary>
public abstract class StandIn
{
    public StandInFault Fault { get; set; }

    /// <summary>For callbacks: the answer learns how things stand. A hanging service never calls it.</summary>
    protected void Later(Action<StandInFault> answer)
    {
        var fault = Fault;
        if (fault != StandInFault.Hang)
            MainThread.NextFrame(() => answer(fault));
    }

    /// <summary>For tasks: the work is done only if all is well, and its exception fails the task.</summary>
    protected Task<T> Answer<T>(Func<T> work)
    {
        var answer = new TaskCompletionSource<T>();
        Later(fault =>
        {
            try
            {
                if (fault == StandInFault.Cancel)
                    answer.SetCanceled();
                else if (fault == StandInFault.Fail)
                    answer.SetException(new IOException($"{GetType().Name} cannot be reached."));
                else
                    answer.SetResult(work());
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        });
        return answer.Task;
    }
}
