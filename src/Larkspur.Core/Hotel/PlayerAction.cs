namespace Larkspur.Core.Hotel;

/// <summary>The shape that every purchase and hire shares: check, send the request, apply the change when it succeeds.</summary>
internal static class PlayerAction
{
    /// <summary>Runs an action whose checks may refuse it. A refusal is logged under a tag and shown as a toast.</summary>
    public static bool Try(string tag, Func<bool> action)
    {
        try
        {
            return action();
        }
        catch (HException refusal)
        {
            Utility.Warning(refusal, tag);
            UITool.ShowToastException(refusal);
            return false;
        }
    }

    /// <summary>Always true, so that it can follow the checks in one condition.</summary>
    public static bool Send(int requestId, Action apply, Action<MsgData>? complete)
    {
        MsgHelper.Send(requestId, request =>
        {
            apply();
            complete?.Invoke(request);
        });
        return true;
    }
}
