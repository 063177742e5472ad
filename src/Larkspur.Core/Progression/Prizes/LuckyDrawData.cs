namespace Larkspur.Core.Progression.Prizes;

/// <summary>The play money that the player has won on the wheel.</summary>
[SaveData(SaveDataPath.Player)]
public sealed class LuckyDrawData : SingleSaveData<LuckyDrawData>
{
    public Reactive<float> totalCash = new();

    public void AddCash(float cash)
    {
        totalCash.Value += cash;
        IsDirty = true;
    }
}
