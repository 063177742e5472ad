namespace Larkspur.Core.Config;

/// <summary>An element of a weighted random pick.</summary>
public interface IWeight
{
    float GetWeight { get; }
}
