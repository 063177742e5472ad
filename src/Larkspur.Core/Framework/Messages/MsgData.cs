namespace Larkspur.Core.Framework.Messages;

public enum MsgStatus
{
    None = 0,
    Success = 1,
    Fail = 2,
    Timeout = 3,
}

/// <summary>A request to change saved state, with the callbacks that apply the change.</summary>
public sealed class MsgData(MsgStatus status, string? message = null) : IPoolObject
{
    public int id;
    public MsgStatus status = status;
    public string? message = message;
    public object? payload;
    public Action<MsgData>? callback;

    public MsgData() : this(MsgStatus.None)
    {
    }

    /// <summary>Adds a handler that is called only if the request succeeded.</summary>
    public Action<MsgData> OnSuccess
    {
        set => callback += request =>
        {
            if (request.status == MsgStatus.Success)
                value(request);
        };
    }

    public bool IsActive => status == MsgStatus.None;

    public void Complete()
    {
        status = MsgStatus.Success;
        callback?.Invoke(this);
    }

    /// <summary>A request is active by its status alone.</summary>
    public void SetActive(bool active)
    {
    }

    public void PoolReset(bool init, int index) => (status, message, payload, callback) = (MsgStatus.None, null, null, null);
}

public sealed class MsgPool(int capacity) : ObjectPool<MsgData>(capacity);
