namespace Larkspur.Core.MiniGame;

/// <summary>Hosts the mini game over the hotel.</summary>
public sealed class HotelMiniGame : ClassSingleton<HotelMiniGame>
{
    public void Start() { }
}
