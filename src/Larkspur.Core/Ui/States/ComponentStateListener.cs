/*
 * On entering a state, the matching entry sets the target's own enabled flag, its object's active
 * flag, or both.
 */
namespace Larkspur.Core.Ui.States;

/// <summary>Switches components, or their objects, on and off by state.</summary>
public sealed class ComponentStateListener : StateListener<Component, ComponentStateListener.Data>
{
    public sealed class Data : StateComponentData
    {
        public BoolValue? enabled;
        public BoolValue? gameObjectActive;

        protected override void OnStateEnter()
        {
            // The inner flag only says whether this state sets anything: enabled true with value
            // false switches the target off.
            if (enabled is { enabled: true })
                Target.Enabled = enabled.value;
            if (gameObjectActive is { enabled: true })
                Target.SceneObject.SetActive(gameObjectActive.value);
        }
    }
}
