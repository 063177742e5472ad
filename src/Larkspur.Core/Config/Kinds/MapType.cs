namespace Larkspur.Core.Config.Kinds;

/// <summary>An ordinary hotel, or the hotel of the weekly event.</summary>
public enum MapType
{
    Standard = 1,
    Activity = 2,
}
