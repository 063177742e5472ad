namespace Larkspur.Core.Framework.Actors;

/// <summary>Lets a lone controller start and stop being ticked.</summary>
public static class ActorExtension
{
    public static void Register(this IActorController controller) => ActorEngine.Instance.AddController(controller);

    public static void UnRegister(this IActorController controller) => ActorEngine.Instance.RemoveController(controller);
}
