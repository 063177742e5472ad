namespace Larkspur.Core.Data.Players;

/// <summary>The player's gems, in a file of their own so that every change can be written at once.</summary>
[SaveData(SaveDataPath.Player)]
public sealed class PlayerGems : SaveData<PlayerGems>
{
    public uint gems;

    /// <summary>Every gem ever gained.</summary>
    public uint totalGems;

    public override int Id => 0;

    public Reactive<uint> RGems { get; } = new(0);

    public override void OnLoad()
    {
        base.OnLoad();
        RGems.Value = gems;
    }

    /// <summary>Takes a signed value, so that an overdraft ends at 0 and does not wrap round.</summary>
    public void SetGems(long value, bool save)
    {
        RGems.Value = gems = uint.CreateSaturating(value);
        this.SaveOrDirty(save);
    }

    public void AddGems(uint value, bool save)
    {
        totalGems = uint.CreateSaturating((long)totalGems + value);
        SetGems((long)gems + value, save);
    }

    public void CostGems(uint value, bool save) => SetGems((long)gems - value, save);
}
