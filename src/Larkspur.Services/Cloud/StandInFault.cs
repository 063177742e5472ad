namespace Larkspur.Services.Cloud;

/// <summary>How a stand-in misbehaves, so that tests can see what the game makes of it.</summary>
public enum StandInFault
{
    None,
    Fail,
    Cancel,
    Hang,
}
