namespace Larkspur.Core.Hotel.Ambience;

/// <summary>Lets a screen's template give a button the click sound.</summary>
public sealed class SoundBinder : Component
{
    public void PlayClickSfx() => SoundManager.Instance.PlayClickSfx();
}
