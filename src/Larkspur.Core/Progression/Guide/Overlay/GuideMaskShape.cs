namespace Larkspur.Core.Progression.Guide.Overlay;

/// <summary>The shape of a hole in the tutorial's blocker.</summary>
public enum GuideMaskShape
{
    Round = 0,
    Square = 1,
}
