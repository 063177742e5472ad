namespace Larkspur.Core.Framework.Actors;

/// <summary>The passes in which a master is ticked.</summary>
public struct ActorUpdates
{
    public bool update;
    public bool lateUpdate;
    public bool fixedUpdate;

    public readonly bool Any => update || lateUpdate || fixedUpdate;

    public readonly int Count => (update ? 1 : 0) + (lateUpdate ? 1 : 0) + (fixedUpdate ? 1 : 0);
}
