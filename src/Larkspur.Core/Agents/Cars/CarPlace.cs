namespace Larkspur.Core.Agents.Cars;

/// <summary>One seat of a car.</summary>
public sealed class CarPlace
{
    /// <summary>Which of the group sits here, counted from the leader.</summary>
    public int index;

    /// <summary>Where the guest steps out and in.</summary>
    public SceneObject slot = null!;

    public GuestController? Controller { get; private set; }

    public bool HasMember => Controller.IsAlive();

    public Vector2 Pos => slot.Position2D;

    public void GetIn(GuestController guest)
    {
        guest.SceneObject.SetActive(false);
        Controller = guest;
    }
}
