namespace Larkspur.Core.Hotel.Queues;

/// <summary>Someone who can stand in a wait line.</summary>
public interface IWaitPeople
{
    GuestData GuestData { get; }

    bool InSameGroup(IWaitPeople other);
}
