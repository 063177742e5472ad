namespace Larkspur.Core.Config;

/// <summary>A row of a table.</summary>
public interface IConfigData
{
    int GetId { get; }
}
