/*
 * Follows orders in the kitchen from being placed to success, abort or shutdown. Customer stands
 * in for a guest and writes down each callback it gets, so a test can compare the whole sequence
 * it heard. Tests place orders through the room, step the game until the status changes, then look
 * at the status and at Heard.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class OrderTests : HotelTest
{
    private sealed class Customer : Component, IOrderer
    {
        public List<string> Heard { get; } = [];

        public GuestGroup? Group { get; set; }

        public void OnOrderStart(Order order) => Heard.Add("start");

        public void OnOrderEnd(Order order) => Heard.Add($"{order.status}");

        public void OnOrderCancel(Order order) => Heard.Add($"{order.cancelReason}");
    }

    /// <summary>
    /// The group is set in the callback of Add, so the customer has it before any order is placed.
    /// </summary>
    private static Customer NewCustomer(GuestGroup? group = null) =>
        new SceneObject("Customer").Add<Customer>(made => made.Group = group);

    private static Order Place(Customer customer, bool group = false) =>
        RoomOf(Kitchen).MakeOrder(customer.SceneObject, OrderType.Service, group)!;

    [Fact]
    public void A_group_shares_one_order_whose_start_only_the_leader_hears()
    {
        var party = new GuestGroup(new GuestGroupData());
        var (leader, mate) = (NewCustomer(party), NewCustomer(party));
        var order = Place(leader, group: true);
        Assert.Same(order, Place(mate, group: true));
        // This customer has no group, so asking for a group order still gives it one of its own.
        Assert.NotSame(order, Place(NewCustomer(), group: true));

        StepUntil(() => order.status == OrderStatus.Holding);
        // The mate calls the server although the leader placed the order first; success must still
        // reach them both.
        RoomOf(Kitchen).CallingServer(mate);
        StepUntil(() => order.IsCompleted, 30);
        Assert.Equal(["start", "Success"], leader.Heard);
        Assert.Equal(["Success"], mate.Heard);
        Assert.DoesNotContain(order, RoomOf(Kitchen).orders);
    }

    [Fact]
    public void A_room_whose_seats_are_all_claimed_by_dead_orders_serves_again()
    {
        var kitchen = RoomOf(Kitchen);
        // Orders pushed to this service are not carried out, so the ghosts hold every serving
        // space of the kitchen and the next order has to stay Idle.
        var absent = new OrderService(99);
        var ghosts = Enumerable.Range(0, kitchen.MaxServeRoomSpace).Select(_ => NewCustomer()).ToList();
        ghosts.ForEach(ghost => absent.PushAnOrder(Place(ghost)));
        var waiting = Place(NewCustomer());
        Step(5);
        Assert.Equal(OrderStatus.Idle, waiting.status);

        // Destroying the customers, without any call to leave or cancel, must be enough to free
        // their spaces.
        ghosts.ForEach(ghost => ghost.SceneObject.Destroy());
        Step(5);
        Assert.Equal(OrderStatus.Holding, waiting.status);
    }

    [Fact]
    public void Leaving_aborts_an_order_and_closing_cancels_the_rest()
    {
        var (leaver, stayer) = (NewCustomer(), NewCustomer());
        Place(leaver);
        Place(stayer);
        RoomOf(Kitchen).OnPeopleLeave(leaver.SceneObject);
        JumpTo("15:00");
        Assert.False(RoomOf(Kitchen).TryGetOrder(out _));
        // One entry is expected: the shutdown that follows must not tell the leaver a second time.
        Assert.Equal(["OrdererAbort"], leaver.Heard);
        Assert.Equal(["ServiceShutdown"], stayer.Heard);
    }
}
