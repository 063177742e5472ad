namespace Larkspur.Core.Progression.Managers;

// Being sent to a room genre, and the rest that follows a recall.
public sealed partial class OperatorData
{
    // Whether deployments are recorded without a hotel. Records of the other kind are dropped at load.
    private static readonly bool GlobalDeploy = false;

    public bool IsDeployed => FindDeployData() is not null;

    public int DeployedLocation => FindDeployData()?.deploy ?? 0;

    public bool CanDeploy => !IsDeployed && IsDeployCooldown();

    /// <summary>True when the cooldown that began at <paramref name="lastTime"/> (server ticks) is OVER.</summary>
    public static bool IsDeployCooldown(long lastTime, out TimeSpan left)
    {
        var cooldown = ConfigVariable.GetDeployCooldownMin() * 60;
        // A clock set back after the recall never makes the rest longer than it is.
        var secondsLeft = lastTime <= 0 ? 0 : Math.Min(cooldown, cooldown - (long)Tools.TimeGone(lastTime).TotalSeconds);
        left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        return secondsLeft <= 0;
    }

    /// <summary>True when the cooldown is OVER.</summary>
    public bool IsDeployCooldown(out TimeSpan left) => IsDeployCooldown(lastUsedTime, out left);

    /// <summary>True when the cooldown is OVER.</summary>
    public bool IsDeployCooldown() => IsDeployCooldown(out _);

    public DeployData? FindDeployData() => FindDeployData(out _);

    public DeployData? FindDeployData(out int index)
    {
        index = deploys.FindIndex(static record => record.deploy != 0);
        return index < 0 ? null : deploys[index];
    }

    public void Deploy(int location) => DeployToRoom(location);

    public void DeployToRoom(int roomGenre)
    {
        var record = FindDeployData();
        if (record is null)
        {
            record = new DeployData { hotelId = GlobalDeploy ? 0 : HotelData.HotelId };
            deploys.Add(record);
        }

        record.deploy = roomGenre;
        this.Save(true);
        Update();
    }

    public void ReturnDeploy()
    {
        if (FindDeployData() is { } record)
            deploys.Remove(record);
        lastUsedTime = Game.GetServerTime();
        this.Save(true);
        Update();
    }

    public void RemoveObsoleteDeployData() => IsDirty |= deploys.RemoveAll(record => (record.hotelId == 0) != GlobalDeploy) > 0;
}
