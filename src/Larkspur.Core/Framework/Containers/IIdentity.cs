namespace Larkspur.Core.Framework.Containers;

/// <summary>Something known by a number.</summary>
public interface IIdentity
{
    int Id { get; }
}
