namespace Larkspur.Core.Hotel.Rooms;

/// <summary>What a room shows before and after it is built, and whether it is drawn mirrored.</summary>
public sealed class RoomSetting
{
    public bool mirror;
    public List<SceneObject>? activeInLocked;
    public List<SceneObject>? activeInUnLocked;

    public void SetUnlockState(bool locked)
    {
        activeInLocked?.ForEach(part => part.SetActive(locked));
        activeInUnLocked?.ForEach(part => part.SetActive(!locked));
    }
}
