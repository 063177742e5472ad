namespace Larkspur.Core.Hotel.Map;

/// <summary>Where the sponsor's car appears and stops, and where the sponsor stands.</summary>
public sealed class SponsorInfo
{
    public PosDir carSpawnPoint;
    public PosDir carStopPoint;
    public PosDir manStandPoint;
}
