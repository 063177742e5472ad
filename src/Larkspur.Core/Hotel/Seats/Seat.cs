namespace Larkspur.Core.Hotel.Seats;

/// <summary>A place for one user on an item or in a pool: where they walk to, and where they then sit, lie or stand.</summary>
public class Seat
{
    public int index;

    /// <summary><see cref="enter"/> and <see cref="place"/> are relative to the table, not world positions.</summary>
    public bool useLocalPos = true;

    public PosDir enter;
    public PosDir place;

    /// <summary>The sorter that a seated user is drawn with.</summary>
    public IsoSpriteSorting? isoSorter;

    public bool attached;

    private SceneObject? _user;

    // Remembered, because a guest may change into another model, with another sorter, while seated.
    private IsoSpriteSorting? _rider;

    public SceneObject? User => _user.IfAlive();

    public ITable Table { get; set; } = null!;

    public bool Empty => User is null;

    public Vector2 EnterPos => PositionOf(enter);

    public Vector2 UsePos => PositionOf(place);

    public Vector2 EnterDir => FacingOf(enter);

    public Vector2 UseDir => FacingOf(place);

    /// <summary>Reserves the seat while its user walks up to it.</summary>
    public void PreSitDown(SceneObject user)
    {
        _user = user;
        Table.OnSeatIn(this);
    }

    public void SitDown(SceneObject user)
    {
        if (User != user)
            PreSitDown(user);
        Attach2Seat();
    }

    public bool StandUp(SceneObject user)
    {
        if (_user != user)
            return false;

        UnAttachSeat();
        _user = null;
        Table.OnSeatOut(this);
        return true;
    }

    public void StandUp()
    {
        if (_user is not null)
            StandUp(_user);
    }

    public void Attach2Seat()
    {
        if (!isoSorter.IsAlive() || User is not { } user)
            return;

        if (user.FindInChildren<IsoSpriteSorting>() is { } sorter && sorter.SortingLayerId == isoSorter.SortingLayerId)
        {
            sorter.RendererSortingOrder = isoSorter.RendererSortingOrder;
            sorter.ignoreSort = true;
            isoSorter.AttachBy(sorter);
            _rider = sorter;
        }

        if (user.FindInChildren<AgentAnimator>() is { } animator)
            user.Position = user.Position with { Z = animator.SortZ };
        attached = true;
    }

    public void UnAttachSeat()
    {
        if (!attached || isoSorter is null)
            return;

        if (User is { } user)
            user.Position = user.Position with { Z = 0 };
        if (_rider.IsAlive())
        {
            _rider.ignoreSort = false;
            isoSorter.DettachFrom(_rider);
        }

        _rider = null;
        attached = false;
    }

    private Vector2 PositionOf(PosDir spot) => useLocalPos ? Table.WorldPos(spot.position) : spot.position;

    private Vector2 FacingOf(PosDir spot) =>
        Direction.ToVector2(Table.IsMirror ? Direction.Mirror(spot.direction) : spot.direction);
}
