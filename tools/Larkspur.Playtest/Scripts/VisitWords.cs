namespace Larkspur.Playtest.Scripts;

/// <summary>For set-up: being in a later hotel without playing up to it.</summary>
public static class VisitWords
{
    [Word("begin-in", BeforeStart = true)]
    public static void BeginIn(Rig rig, int hotelId) => Game.LastHotelId = hotelId;

    /// <summary>Changes hotels whatever is on the screen, as the end of an event does.</summary>
    [Word("carried-to")]
    public static void CarriedTo(Rig rig, int hotelId)
    {
        Game.Instance.StartHotelRightNow(hotelId);
        rig.Step(5);
        rig.UntilRunning();
    }
}
