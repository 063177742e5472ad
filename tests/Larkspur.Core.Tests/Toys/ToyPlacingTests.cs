/*
 * Checks toys in a running hotel: where one may be put, what that costs the player's stock, how
 * walkers go round it and how a bag row shows it. Most placing goes through InHand, which gives
 * the player a toy, starts the preview and drags it over a spot; a test then places it or asks the
 * ToySystem about cells. The constructor waits for that system, so no test meets it half loaded.
 */
using Larkspur.Core.Tests.Agents;

namespace Larkspur.Core.Tests.Toys;

public sealed class ToyPlacingTests : RunningHotelTest
{
    private const int FlowerTub = 1, BirdBath = 2, Stones = 3, Flamingo = 13, UnbuiltRoom = 8001;

    /// <summary>In the middle of the walk that runs past the bar.</summary>
    private static readonly Vector2 OnTheWalk = Iso.ToWorld(4.1f, 22.6f);

    public ToyPlacingTests() => StepUntil(() => Toys.Initialized);

    private static ToySystem Toys => ToySystem.Instance;

    [Fact]
    public void Stock_is_taken_only_for_a_new_toy_that_fits()
    {
        // The room is not built, so its floor refuses the toy and placing fails without force.
        var toy = InHand(BirdBath, RoomManager.Instance.FindOfId(UnbuiltRoom)!.CenterPos);
        Assert.False(Toys.PlaceToy(toy, init: false, force: false));

        // A saved toy finishes loading while another is in hand.
        Toys.BuildToyData(toy.ToyData!, new ToyPlaceData { id = 7, toyId = BirdBath, position = OnTheWalk });
        Step(3);

        // The saved toy did arrive, as its cell is now taken. The stock is still 1, so neither the
        // refused placing nor the loading used any of it.
        Assert.False(Toys.CanPlaceInCell(OnTheWalk + new Vector2(0, 0.1f)));
        Assert.Equal(1, toy.ToyData!.quantity.Value);
    }

    [Fact]
    public void A_rooms_floor_takes_toys_once_the_room_is_built()
    {
        var room = RoomManager.Instance.FindOfId(UnbuiltRoom)!;
        Assert.False(Toys.CanPlaceInCell(room.CenterPos));

        // Nothing runs between the two questions: the answer follows the room's state at once.
        room.roomData.unlocked = true;
        Assert.True(Toys.CanPlaceInCell(room.CenterPos));
    }

    [Theory]
    [InlineData(BirdBath, false), InlineData(Stones, true)]
    public void People_walk_round_a_toy_unless_it_is_made_for_walking_on(int id, bool crossed)
    {
        var toy = InHand(id, OnTheWalk);
        World.Find<ToyPlacer>()!.OnClickPlace();
        Assert.NotNull(toy.PlaceData);

        // Start and goal lie two cells to either side of the toy, so the straight way leads
        // through it.
        var (middle, along) = (toy.SceneObject.Position2D, Iso.ToWorld(2, 0));
        var route = PathFinder.FindNow(PathGraphKind.People, middle - along, [middle + along]);
        // Fifty samples on each leg, since a route can cross the toy between two points that both
        // lie outside it.
        var steps = route.Points.Zip(route.Points.Skip(1))
            .SelectMany(leg => Enumerable.Range(0, 50).Select(i => Vector2.Lerp(leg.First, leg.Second, i / 50f)));

        Assert.False(route.HasError);
        Assert.Equal(crossed, steps.Any(step => Toys.Find(Toys.WorldToCell(step))?.toy == toy));
    }

    [Fact]
    public void A_refilled_row_stops_following_its_earlier_toy()
    {
        var (tub, bath) = (Own(FlowerTub), Own(BirdBath));
        var slot = Content.Load<Template>("Part/ToySlot").Instantiate().Require<UIToyBoxToySlot>();
        // The same row is filled twice, as in a list that reuses its rows.
        foreach (var toy in (ToyData[])[tub, bath])
        {
            slot.UpdateSlot(toy.Config);
            slot.AsBag(toy);
        }

        // The tub's stock goes from 1 to 6. Had the row kept listening to it, the text would turn
        // to ×6 while the bath is shown.
        tub.AddQuantity(5, save: false);

        Assert.Equal("×1", slot.quantity.Text);
    }

    [Theory]
    [InlineData(FlowerTub, true), InlineData(Flamingo, false)]
    public void A_bag_row_offers_to_place_only_a_toy_of_this_hotel(int id, bool offered)
    {
        var slot = Content.Load<Template>("Part/ToySlot").Instantiate().Require<UIToyBoxToySlot>();
        slot.UpdateSlot(ConfigToy.FindOfId(id));
        slot.AsBag(Own(id));

        Assert.Equal(offered, slot.place.Interactable);
        Assert.Equal(!offered, slot.placeHint.Grey);
    }

    /// <summary>
    /// Adds one to what the player has and returns the player's own record, whose quantity the
    /// tests read.
    /// </summary>
    private static ToyData Own(int id)
    {
        PlayerData.Data.AddToy(ConfigToy.FindOfId(id), 1, save: false);
        return PlayerData.Data.FindToy(id)!;
    }

    /// <summary>
    /// The preview loads over several steps, so the toy has to be awaited before it can be dragged.
    /// Dragging takes screen coordinates, hence the way through the camera.
    /// </summary>
    private static ToyPreset InHand(int id, Vector2 over)
    {
        Assert.True(Toys.StartPlaceToyPreview(Own(id), null));
        StepUntil(() => World.Find<ToyPlacer>()?.ToyItem is not null);
        var placer = World.Find<ToyPlacer>()!;
        placer.Dragging(Camera.Main!.WorldToScreen(over));
        return placer.ToyItem!;
    }
}
