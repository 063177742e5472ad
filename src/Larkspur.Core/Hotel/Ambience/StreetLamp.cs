/*
 * Keeps a light object in step with NightSystem.AtNight. The system notifies lamps only when a
 * fade ends, so the first frame sets the state itself before registering for later changes.
 */
namespace Larkspur.Core.Hotel.Ambience;

/// <summary>A lamp on the map. Its pool of light shows only at night.</summary>
public sealed class StreetLamp : Component, ILighter
{
    public AsyncGameObject lampLight = new();
    public SceneObject? lightPivot;

    public void LightChanging() => lampLight.InvokeOnExist(light => light.SetActive(NightSystem.Instance.AtNight));

    protected override void OnFirstFrame()
    {
        lampLight.Instantiate(lightPivot ?? SceneObject, false);
        LightChanging();
        NightSystem.Instance.RegisterLight(this);
    }

    protected override void OnDestroyed()
    {
        // HasInstance is checked first so that Instance is not used when there is no system left
        // to unregister from.
        if (!Game.IsQuitting && NightSystem.HasInstance)
            NightSystem.Instance.UnRegisterLight(this);
        lampLight.Destroy();
    }
}
