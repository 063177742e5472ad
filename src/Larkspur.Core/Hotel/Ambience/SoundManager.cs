/*
 * Plays music and effects through two audio sources, each created on first use, so that each can
 * be muted and set in volume on its own. OnStart starts the music, applies the saved settings and
 * subscribes to later changes, which OnSettingChange turns into mutes. Effects are looked up by
 * name among the assets, or loaded by address in PlaySfxAsync, and all end in PlayOnce, which
 * ignores a missing clip.
 */
namespace Larkspur.Core.Hotel.Ambience;

/// <summary>Plays the music and the sound effects by name, and follows the player's sound settings.</summary>
public sealed class SoundManager : GameSystem<SoundManager>
{
    public const string Click = "Sfx_Click";
    public const string Coin = "Sfx_Coin";
    public const string Ding = "Sfx_Ding01";
    public const string Gold = "Sfx_Gold";
    public const string LevelUp = "Sfx_LevelUp";
    public const string Music = "Bgm_Hotel";

    public string bgmName = Music;

    /// <summary>
    /// Written only by PlaySfxNoCollide; effects played in other ways do not block a repeat.
    /// </summary>
    private (AudioClip? Clip, float StartTime) _lastSfx;

    /// <summary>The music loops, and plays again whenever its object is enabled again.</summary>
    public AudioSource BgmSource => field ??= AddSource(music: true);

    public AudioSource SfxSource => field ??= AddSource(music: false);

    public AssetHandle Preload() => AssetManager.Instance.PreloadOfLabel<AudioClip>("Audio", false);

    public void OnStart()
    {
        BgmSource.Clip = FindClip(bgmName);
        BgmSource.Play();
        SetSfxOn(GameSetting.FxOn);
        SetBgmOn(GameSetting.BgmOn);
        Telecaster.Instance.Register<GameSettingChangeData>(Msg.Setting, OnSettingChange, replace: true);
    }

    public void PlaySfx(string name) => PlayOnce(FindClip(name));

    /// <summary>Plays an effect unless it was the last one played this way and is still sounding.</summary>
    public void PlaySfxNoCollide(string name)
    {
        // A 0.5 second clip started at 10.0 is refused until 10.5. Only one clip is remembered, so
        // playing another in between lets the first start again at once.
        if (FindClip(name) is not { } clip || (clip == _lastSfx.Clip && Time.Now - _lastSfx.StartTime < clip.Length))
            return;

        PlayOnce(clip);
        _lastSfx = (clip, Time.Now);
    }

    public void PlaySfxAsync(string name) => Content.LoadAsync<AudioClip>(AssetHelper.AudioFile(name)).OnSuccess(PlayOnce);

    public void PlayClickSfx() => PlaySfxNoCollide(Click);

    public void SetBgmOn(bool on) => BgmSource.Mute = !on;

    /// <summary>
    /// Only mutes or unmutes; it is OnStart that sets the clip and starts it playing.
    /// </summary>
    public void PlayBgm(bool on) => SetBgmOn(on);

    public void SetSfxOn(bool on) => SfxSource.Mute = !on;

    public void SetBgmVolume(float volume) => BgmSource.Volume = volume;

    public void SetSfxVolume(float volume) => SfxSource.Volume = volume;

    /// <summary>
    /// Settings with other names are ignored.
    /// </summary>
    public void OnSettingChange(GameSettingChangeData setting)
    {
        if (setting.name == "Setting_BGM")
            SetBgmOn(setting.isOn);
        else if (setting.name == "Setting_FX")
            SetSfxOn(setting.isOn);
    }

    private static AudioClip? FindClip(string name) => AssetManager.Instance.GetFromTypeGroup<AudioClip>(name);

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
            SfxSource.PlayOneShot(clip);
    }

    private AudioSource AddSource(bool music)
    {
        var source = SceneObject.Add<AudioSource>();
        (source.Loop, source.PlayOnEnable) = (music, music);
        return source;
    }
}
