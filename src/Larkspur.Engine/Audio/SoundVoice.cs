// A sound's noise is part of its recipe, the same in every game, so it has a fixed seed of its own rather than the game's.
#pragma warning disable RS0030
namespace Larkspur.Engine.Audio;

public enum Wave { Sine, Triangle, Reed, Bell, Marimba, Piano, Noise }

/// <summary>One instrument of a <see cref="SoundRecipe"/>, with what it plays. Its envelope is in seconds.</summary>
public sealed class SoundVoice
{
    public Wave wave;
    public float volume = 1;
    public float attack = 0.005f;

    /// <summary>The time in which a note falls to a third; 0 holds it.</summary>
    public float decay = 0.3f;

    public float release = 0.08f;

    /// <summary>Semitones that each note glides over its length.</summary>
    public float slide;

    public Score notes = new([], 0);
    public int repeat = 1;

    public float Beats => notes.Beats * repeat;

    /// <summary>Each partial's multiple of the pitch and its strength. Higher ones die sooner, as they do in real
    /// things.</summary>
    private (float Multiple, float Strength)[] Partials => wave switch
    {
        Wave.Triangle => [(1, 1), (3, -0.11f), (5, 0.04f)],
        Wave.Reed => [(1, 1), (2, 0.2f), (3, 0.25f), (5, 0.08f)],
        Wave.Bell => [(1, 1), (2, 0.35f), (2.76f, 0.2f), (5.4f, 0.07f)],
        Wave.Marimba => [(1, 1), (4, 0.22f), (9.2f, 0.04f)],
        Wave.Piano => [(1, 1), (2, 0.4f), (3, 0.15f), (4, 0.06f)],
        _ => [(1, 1)],
    };

    internal void AddTo(float[] samples, float beatSeconds)
    {
        for (var round = 0; round < repeat; round++)
        {
            foreach (var note in notes.Notes)
            {
                var start = (int)((round * notes.Beats + note.Beat) * beatSeconds * Mixer.SampleRate);
                var held = note.Beats * beatSeconds;
                var span = samples.AsSpan(start, Math.Min((int)((held + release) * Mixer.SampleRate), samples.Length - start));
                foreach (var (multiple, strength) in Partials)
                    AddPartial(span, note.Hertz * multiple, held, strength * volume, decay / MathF.Sqrt(multiple));
            }
        }
    }

    private void AddPartial(Span<float> output, float hertz, float held, float strength, float fallSeconds)
    {
        const float tick = 1f / Mixer.SampleRate;
        var fall = fallSeconds > 0 ? MathF.Exp(-tick / fallSeconds) : 1;
        var glide = Math.Pow(2, slide / 12 * tick / held);
        var noise = wave == Wave.Noise ? new Random(output.Length) : null;
        double step = hertz * tick, phase = 0;
        var hiss = 0f;
        for (var i = 0; i < output.Length && step < 0.5; i++, strength *= fall, step *= glide, phase = (phase + step) % 1)
        {
            // Noise is smoothed down to about the note's pitch.
            var value = noise is null
                ? MathF.Sin((float)phase * MathF.Tau)
                : hiss += (2 * noise.NextSingle() - 1 - hiss) * MathF.Min(1, (float)step * MathF.Tau);
            var envelope = MathF.Min(1, MathF.Min((i + 1) * tick / attack, (output.Length - i) * tick / release));
            output[i] += value * strength * envelope;
        }
    }
}
