namespace Larkspur.Core.Progression.Managers;

/// <summary>Where a manager or pet is at work, saved inside its record.</summary>
public sealed class DeployData
{
    /// <summary>The room genre, or 0.</summary>
    public int deploy;

    /// <summary>Where the deployment was made. It acts in every hotel all the same.</summary>
    public int hotelId;

    /// <summary>Server ticks at the deployment. Only pets keep it.</summary>
    public long time;

    public void OnDeploy(int scene) => (deploy, hotelId, time) = (scene, HotelData.HotelId, Game.GetServerTime());

    public void OnReturn() => (deploy, hotelId, time) = (0, 0, 0);
}
