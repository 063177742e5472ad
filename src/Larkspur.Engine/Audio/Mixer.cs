namespace Larkspur.Engine.Audio;

/// <summary>Adds up what is playing, for a sound device that asks from a thread of its own.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const int MaxVoices = 24;
    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];

    /// <summary>Without a device no sound is even synthesised.</summary>
    public static bool HasListener { get; set; }

    /// <summary>Raised for every clip started on a source that is not muted, whether or not there is a device.</summary>
    public static event Action<AudioClip>? Played;

    /// <summary>Fills a buffer with the next samples, all within -1 and 1.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
                voice.AddTo(output);
            Voices.RemoveAll(static voice => voice.HasEnded);
        }

        // Many sounds at once are squeezed gently instead of clipping.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal static void Start(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (!source.Mute)
            Played?.Invoke(clip);
        lock (Gate)
        {
            if (HasListener && (loop || Voices.Count < MaxVoices))
                Voices.Add(new Voice(source, clip.Samples, volume, loop));
        }
    }

    internal static void Stop(AudioSource source)
    {
        lock (Gate)
            Voices.RemoveAll(voice => voice.Source == source);
    }

    internal static void Reset()
    {
        lock (Gate)
            Voices.Clear();
    }

    private sealed class Voice(AudioSource source, Task<float[]> rendering, float volume, bool loop)
    {
        private int _next;

        public AudioSource Source => source;
        public bool HasEnded { get; private set; }

        public void AddTo(Span<float> output)
        {
            if (!rendering.IsCompletedSuccessfully)
            {
                HasEnded = rendering.IsCompleted;
                return;
            }

            var (samples, gain) = (rendering.Result, source.Mute ? 0 : source.Volume * volume);
            for (var i = 0; i < output.Length && _next < samples.Length; i++)
            {
                output[i] += samples[_next++] * gain;
                if (loop && _next == samples.Length)
                    _next = 0;
            }

            HasEnded = _next == samples.Length;
        }
    }
}
