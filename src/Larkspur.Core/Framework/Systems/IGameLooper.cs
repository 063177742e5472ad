namespace Larkspur.Core.Framework.Systems;

/// <summary>
/// A system that the root object ticks. The flags choose its passes and must not change while it is registered.
/// </summary>
public interface IGameLooper
{
    bool IsUpdate => true;

    bool IsFixedUpdate => false;

    bool IsLateUpdate => false;

    void OnUpdate(float deltaTime);

    void OnFixedUpdate(float deltaTime)
    {
    }

    void OnLateUpdate(float deltaTime)
    {
    }
}
