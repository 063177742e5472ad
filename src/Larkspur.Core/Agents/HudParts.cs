namespace Larkspur.Core.Agents;

/// <summary>The parts of HUDs that no HUD is showing, waiting for whichever HUD is next to show one.</summary>
public sealed class HudParts
{
    // Each holds more than a crowd of a hundred shows at once; a part given back to a full shelf is destroyed.
    public ShelfPool<WorldCanvas> Bars { get; } = new("Spare bars", 64);

    public ShelfPool<AngryBubble> SmallBubbles { get; } = new("Spare small bubbles", 32);

    public ShelfPool<AngryBubble> BigBubbles { get; } = new("Spare big bubbles", 32);

    public ShelfPool<WorldCanvas> Coins { get; } = new("Spare coins", 16);

    public void DestroyAll()
    {
        Bars.DestroyAll();
        SmallBubbles.DestroyAll();
        BigBubbles.DestroyAll();
        Coins.DestroyAll();
    }
}
