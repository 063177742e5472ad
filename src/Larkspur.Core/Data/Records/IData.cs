namespace Larkspur.Core.Data.Records;

/// <summary>A piece of game state. One that is stored inside another record's file implements only this.</summary>
public interface IData : IIdentity;
