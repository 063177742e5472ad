namespace Larkspur.Core.Hotel.Ambience;

/// <summary>A light that goes on at night and off by day.</summary>
public interface ILighter
{
    /// <summary>Dusk or dawn has finished fading.</summary>
    void LightChanging();
}
