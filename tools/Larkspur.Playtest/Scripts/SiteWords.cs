/*
 * Checks that the map holds one hotel with nothing left of another, and that its music alone is
 * heard. Both checks wait until the game runs, then judge the scene once, without waiting for it
 * to come right, and throw a PlaytestFailure on a mismatch.
 */
namespace Larkspur.Playtest.Scripts;

public static class SiteWords
{
    /// <summary>One hotel stands, with its own rooms, and everybody on the map belongs to it.</summary>
    [Word("expect-only-hotel")]
    public static void ExpectOnlyHotel(Rig rig, int hotelId)
    {
        rig.UntilRunning();
        if (World.FindAll<HotelSite>() is not [var site] || site.Layout.Id != hotelId || HotelData.HotelId != hotelId)
            throw new PlaytestFailure($"Hotel {hotelId} is not the only one on the map.");
        // Sorting makes the order irrelevant, but duplicates still count: rooms 1, 2, 2 do not
        // match a plan of 1, 2.
        if (!World.FindAll<Room>().Select(room => room.roomId).Order()
            .SequenceEqual(site.Layout.Rooms.Select(room => room.Id).Order()))
        {
            throw new PlaytestFailure("The rooms on the map are not those of the plan.");
        }

        // A stray is something its supposed owner does not know: a guest whose id leads the
        // manager to another object or none, a car that its group does not point back to, a
        // running worker whose room is gone. Running smoke counts in any case.
        IEnumerable<Component> strays =
        [
            .. World.FindAll<GuestController>().Where(guest => HotelManager.Instance.FindGuest(guest.GuestData.id) != guest),
            .. World.FindAll<CarController>().Where(car => car.Group?.car != car),
            .. World.FindAll<WorkerController>()
                .Where(worker => worker.IsRunning && worker.Data is not null && !worker.Room.IsAlive()),
            .. World.FindAll<FxActor>().Where(effect => effect.IsRunning && effect.SceneObject.Name == HotelEffects.Smoke),
        ];
        if (strays.FirstOrDefault() is { } stray)
            throw new PlaytestFailure($"\"{stray.SceneObject.FullPath}\" is left over from another hotel.");
    }

    /// <summary>The hotel's music plays, aloud, and it is the only music that does.</summary>
    [Word("expect-music")]
    public static void ExpectMusic(Rig rig)
    {
        rig.UntilRunning();
        var music = World.FindAll<AudioSource>().Where(source => source.Loop && source.IsPlaying && source.Clip is not null)
            .ToList();
        var hotel = SoundManager.Instance.BgmSource;
        // Being the only looping source is not enough; it must be the hotel's own, unmuted and
        // above zero volume.
        if (music.Count != 1 || music[0] != hotel || hotel.Mute || hotel.Volume <= 0)
        {
            throw new PlaytestFailure(
                $"{music.Count} pieces of music play; the hotel's is {(hotel.IsPlaying ? "muted" : "silent")}.");
        }
    }
}
