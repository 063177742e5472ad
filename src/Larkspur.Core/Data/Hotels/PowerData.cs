namespace Larkspur.Core.Data.Hotels;

/// <summary>The hotel's power totals, published on the broker whenever one changes.</summary>
public readonly record struct PowerData(int cost, int supply);
