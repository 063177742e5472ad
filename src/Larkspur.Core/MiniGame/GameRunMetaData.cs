namespace Larkspur.Core.MiniGame;

/// <summary>What lasts for one round of the mini game.</summary>
public sealed class GameRunMetaData
{
    public readonly Reactive<int> score = new(0);

    /// <summary>The coins paid into the hotel this round.</summary>
    public float earned;
}
