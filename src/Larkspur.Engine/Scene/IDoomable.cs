namespace Larkspur.Engine.Scene;

/// <summary>What the world destroys at the end of the frame. It is queued itself, with no handler made for it.</summary>
internal interface IDoomable
{
    void DestroyNow();
}
