namespace Larkspur.Engine.Ui.Layout;

/// <summary>Where content sits in spare room. The start is the left or the top.</summary>
public enum Align
{
    Start = 0,
    Left = Start,
    Top = Start,
    Center = 1,
    End = 2,
    Right = End,
    Bottom = End,
}

internal static class AlignExtensions
{
    public static float Offset(this Align align, float spareRoom) => spareRoom * (int)align / 2;
}
