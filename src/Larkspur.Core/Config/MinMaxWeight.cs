namespace Larkspur.Core.Config;

/// <summary>A range of numbers with the weight of being picked among other ranges.</summary>
public struct MinMaxWeight : IWeight
{
    public float weight;
    public float min;
    public float max;

    public readonly float GetWeight => weight;

    public readonly float Random() => Rng.Range(min, max);
}
