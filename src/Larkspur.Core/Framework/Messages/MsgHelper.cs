namespace Larkspur.Core.Framework.Messages;

/// <summary>Sends requests. No server is asked: each succeeds inside the call, and nothing is published on the bus.</summary>
public static class MsgHelper
{
    public static void Send(int id, Action<MsgData> onSuccess) => Send(id, new MsgData { OnSuccess = onSuccess });

    public static void Send(string id, Action<MsgData> onSuccess) => Send(Msg.IdOf(id), onSuccess);

    public static void Send(int id, MsgData request) => request.Complete();
}
