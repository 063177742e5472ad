/*
 * Event names as they are passed to SdkLoader.LogEvent. The strings are matched outside this
 * class: PlatformSettings.attributionEventTokens is keyed by exact name, so a changed value needs
 * its key changed too.
 */
namespace Larkspur.Core.Platform;

/// <summary>The names of the analytics events. Some go out with a suffix, such as a guide's id or a level.</summary>
public static class SdkEvent
{
    public const string TutorialBegin = "tutorial_begin";
    public const string TutorialComplete = "tutorial_complete";
    public const string StartNewHotel = "StartNewHotel";
    public const string WatchVideo = "WatchVideo";
    public const string MiniGameFirstOpen = "MiniGame_FirstOpen";
    public const string SignIn = "登录";
    /// <summary>
    /// A stem: the milestone code adds the count, as in UnlockGuestRoom_1001_Count_3.
    /// </summary>
    public const string UnlockGuestRoom1001 = "UnlockGuestRoom_1001";
    /// <summary>
    /// For beds in rooms of size 1; the next name serves size 2.
    /// </summary>
    public const string LevelUpBed11001 = "LevelUpBed1_1001";
    public const string LevelUpBed21001 = "LevelUpBed2_1001";
    public const string LevelUpEngine1001 = "LevelUpEngine_1001";
    public const string LevelUpBattery1001 = "LevelUpBattery_1001";
    public const string LevelUpFountain1001 = "LevelUpFountain_1001";
    /// <summary>
    /// Sent as it stands, without a suffix.
    /// </summary>
    public const string DiningRoomMaximum1001 = "DiningRoomMaximum_1001";
    public const string SpringRoomMaximum1001 = "SpringRoomMaximum_1001";
    public const string QuestAllCompleted1001 = "QuestAllCompleted_1001";
}
