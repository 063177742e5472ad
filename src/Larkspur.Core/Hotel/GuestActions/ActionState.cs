namespace Larkspur.Core.Hotel.GuestActions;

/// <summary>Whether a guest is in the middle of an action.</summary>
public enum ActionState
{
    None = 0,
    Acting = 1,
}
