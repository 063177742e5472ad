namespace Larkspur.Core.Agents.Animation;

/// <summary>What an agent is seen doing. The animators' states carry these names.</summary>
public enum AgentAnimType
{
    Idle = 0,
    Walk = 1,
    Work = 2,
    Eat = 3,
    Sleep = 4,
    Shit = 5,
    Shower = 6,
    Wash = 7,
    Spring = 9,
    Play = 10,
    Visit = 11,
    Clean = 701,
}
