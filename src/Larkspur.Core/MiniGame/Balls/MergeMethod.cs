namespace Larkspur.Core.MiniGame.Balls;

/// <summary>Two balls of the source kind merge into one of the result kind.</summary>
public sealed record MergeMethod(int sourceId, int resultId);
