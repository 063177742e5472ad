namespace Larkspur.Core.Framework.Actors;

/// <summary>The entry points through which the actor engine drives a master, and a master its controllers.</summary>
public interface IActor
{
    void _Enter();

    void _Exit();

    void _Update(float deltaTime);

    void _FixedUpdate(float deltaTime);

    void _LateUpdate(float deltaTime);
}
