using System.Text.RegularExpressions;

namespace Larkspur.Engine.Audio;

public readonly record struct Note(float Beat, float Beats, float Hertz);

/// <summary>
/// Notes as text: "C5:0.5 E5 | C4+G4:2 r". A colon gives the length in beats, which holds until the next colon;
/// a plus joins a chord, "r" rests, and bar lines are only for the eye.
/// </summary>
public sealed partial record Score(IReadOnlyList<Note> Notes, float Beats)
{
    public static Score FromData(DataNode node)
    {
        var notes = new List<Note>();
        float beat = 0, length = 1;
        foreach (var word in node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':', 2);
            if (parts is [_, var written])
                length = node.WithText(written).As<float>();
            if (parts[0] != "r")
                notes.AddRange(parts[0].Split('+').Select(pitch => new Note(beat, length, Hertz(node.WithText(pitch)))));
            beat += length;
        }

        return new Score(notes, beat);
    }

    private static float Hertz(DataNode pitch)
    {
        if (Pitch().Match(pitch.Text) is not { Success: true, Groups: var parts })
            throw pitch.Unexpected("a note such as C4, F#5 or Bb3");

        var semitone = "C D EF G A B".IndexOf(parts[1].Value[0]) + parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * MathF.Pow(2, parts[3].Value[0] - '4' + (semitone - 9) / 12f);
    }

    [GeneratedRegex(@"^([A-G])([#b]?)(\d)$")]
    private static partial Regex Pitch();
}
