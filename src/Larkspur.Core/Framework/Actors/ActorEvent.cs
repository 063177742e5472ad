namespace Larkspur.Core.Framework.Actors;

/// <summary>Ids for the two ends of an actor's registered life.</summary>
public static class ActorEvent
{
    public const int Enter = 1;
    public const int Exit = 2;
}
