namespace Larkspur.Core.Config.Kinds;

/// <summary>The job of an employee. Rooms may use further numbers, which have no name.</summary>
public enum JobType
{
    Waiter = 300,
    Chef = 200,
    SpringWaiter = 700,
    MuseumWaiter = 1000,
}
