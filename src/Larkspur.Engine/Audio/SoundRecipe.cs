namespace Larkspur.Engine.Audio;

/// <summary>A sound as written in <c>content/sounds</c>: a few voices, each with its timbre and its notes.</summary>
public sealed class SoundRecipe
{
    /// <summary>Beats a minute. At the default a beat is a second.</summary>
    public float tempo = 60;

    /// <summary>The loudest sample, which the whole sound is scaled to.</summary>
    public float peak = 0.4f;

    /// <summary>What rings on past the last beat is heard over the first, so the sound repeats without a seam.</summary>
    public bool loop;

    /// <summary>The strength of a soft echo, from 0 to 1.</summary>
    public float echo;

    public SoundVoice[] voices = [];

    private const float EchoSeconds = 0.19f;
    private const int Echoes = 4;

    public float Seconds => loop ? WrittenSeconds : RingingSeconds;

    private float BeatSeconds => 60 / tempo;
    private float WrittenSeconds => voices.Max(voice => voice.Beats) * BeatSeconds;
    private float RingingSeconds
        => voices.Max(voice => voice.Beats * BeatSeconds + voice.release) + (echo > 0 ? Echoes * EchoSeconds : 0);

    public float[] Render()
    {
        var samples = new float[(int)(RingingSeconds * Mixer.SampleRate) + 1];
        foreach (var voice in voices)
            voice.AddTo(samples, BeatSeconds);

        const int delay = (int)(EchoSeconds * Mixer.SampleRate);
        for (var i = delay; i < samples.Length; i++)
            samples[i] += samples[i - delay] * echo;

        var length = (int)(Seconds * Mixer.SampleRate);
        for (var i = length; loop && i < samples.Length; i++)
            samples[i % length] += samples[i];

        var scale = peak / MathF.Max(samples.Take(length).Max(MathF.Abs), 1e-6f);
        return [.. samples.Take(length).Select(sample => sample * scale)];
    }
}
