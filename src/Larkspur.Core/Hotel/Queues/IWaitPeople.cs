namespace Larkspur.Core.Hotel.Queues;

/// <summary>Someone who can stand in a wait line.</summary>
public interface IWaitPeople
{
    GuestData GuestData { get; }

    /// <summary>The people of the group, this one included, who may queue together.</summary>
    int GroupSize { get; }

    bool InSameGroup(IWaitPeople other);
}
