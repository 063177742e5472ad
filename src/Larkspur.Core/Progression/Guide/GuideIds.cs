namespace Larkspur.Core.Progression.Guide;

/// <summary>The names under which finished guides are recorded in the player's save.</summary>
public static class GuideIds
{
    public const string Novice = "Guide_Novice";
    public const string Operator = "Guide_Operator";
    public const string Toy = "Guide_Toy";
    public const string Pet = "Guide_Pet";
    public const string Spring = "Guide_Spring";
    public const string Parking = "Guide_Parking";
    public const string Sponsor = "Guide_Sponsor";

    public static IReadOnlyList<string> All { get; } = [Novice, Operator, Toy, Pet, Spring, Parking, Sponsor];
}
