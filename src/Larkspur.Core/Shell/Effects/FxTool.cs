/*
 * Pairs a sound with a pooled effect hung under the caller's object.
 */
namespace Larkspur.Core.Shell.Effects;

/// <summary>Effects that several screens share.</summary>
public static class FxTool
{
    public static void PlayCoinBlowFx(SceneObject parent)
    {
        SoundManager.Instance.PlaySfx("Sfx_Gold");
        // If the spawn gives null, only the sound plays.
        PoolManager.Instance.SpawnFx("jinbibaozha01", null, PoolOverType.Cycle)?.SceneObject.SetParent(parent, false);
    }
}
