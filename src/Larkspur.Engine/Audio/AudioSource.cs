namespace Larkspur.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots over it. All fall silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary><see cref="Clip"/> has been started, and has neither run out nor been stopped.</summary>
    public bool IsPlaying => Time.Real < _playsUntil;

    private double _playsUntil;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        _playsUntil = Loop ? double.PositiveInfinity : Time.Real + Clip.Length;
        Mixer.Start(this, Clip, 1, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volume = 1) => Mixer.Start(this, clip, volume, loop: false);

    public void Stop()
    {
        _playsUntil = 0;
        Mixer.Stop(this);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
