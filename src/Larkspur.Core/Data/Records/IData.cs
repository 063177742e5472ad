namespace Larkspur.Core.Data.Records;

public interface IIdentity
{
    int Id { get; }
}

/// <summary>A piece of game state. One that is stored inside another record's file implements only this.</summary>
public interface IData : IIdentity;
