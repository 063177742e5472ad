namespace Larkspur.Core.Config.Rewards;

/// <summary>What a quest or an achievement asks for.</summary>
public interface IPlayerTarget;
