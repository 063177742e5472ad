namespace Larkspur.Core.Hotel.Ambience;

/// <summary>The names of the pooled effects that play on the hotel map.</summary>
public static class HotelEffects
{
    public const string Smoke = "act_smoke";
    public const string CoinBlast = "coin_blast_01";
    public const string Steam = "water_smoke";
}
