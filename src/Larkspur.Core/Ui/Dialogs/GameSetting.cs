namespace Larkspur.Core.Ui.Dialogs;

/// <summary>The two sound switches. They belong to the device, and every change is announced on the bus.</summary>
public sealed class GameSetting : ClassSingleton<GameSetting>
{
    public const string SFX = "Setting_FX";
    public const string BGM = "Setting_BGM";

    public static bool FxOn
    {
        get => IsOn(SFX);
        set => SetOn(SFX, value);
    }

    public static bool BgmOn
    {
        get => IsOn(BGM);
        set => SetOn(BGM, value);
    }

    public static bool IsOn(string key) => Preferences.GetInt(key, 1) == 1;

    public static void SetOn(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        Preferences.Save();
        Telecaster.Instance.SendT(Msg.Setting, new GameSettingChangeData(key, on));
    }

    /// <summary>Called as a hotel starts. Nothing needs applying yet: the sound manager reads both switches itself.</summary>
    public void InitSetting()
    {
    }
}
