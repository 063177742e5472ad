namespace Larkspur.Core.Framework.Actors;

/// <summary>A piece of behaviour attached to one master.</summary>
public interface IActorController : ILinkNode<IActorController>, IActor
{
    IActorMaster? Actor { get; set; }
}
