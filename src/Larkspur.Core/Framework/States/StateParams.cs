namespace Larkspur.Core.Framework.States;

/// <summary>The options of one firing of a state.</summary>
public struct StateParams
{
    public static readonly StateParams def;

    public bool restart;
    public bool updateOnStart;
    public object? token;
}
