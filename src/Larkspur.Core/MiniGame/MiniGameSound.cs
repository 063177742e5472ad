/*
 * Indexes the clips by name on waking and plays them through the object's audio source; a name
 * without a clip stays silent, as does everything while soundOn is false.
 */
namespace Larkspur.Core.MiniGame;

/// <summary>The mini game's own sounds, by name.</summary>
public sealed class MiniGameSound : Singleton<MiniGameSound>
{
    public const string Click = "click", Fall = "fall", Merge = "merge", End = "end";

    public bool soundOn;
    public AudioClip[] clips = [];

    private readonly Dictionary<string, AudioClip> _clips = [];
    private AudioSource _audio = null!;

    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public void PlayFx(string name)
    {
        if (soundOn && GetClip(name) is { } clip)
            _audio.PlayOneShot(clip);
    }

    public void PlayClickFx() => PlayFx(Click);

    protected override void OnAwake()
    {
        _audio = SceneObject.Require<AudioSource>();
        // Of two clips with the same name, the later one is kept.
        foreach (var clip in clips)
            _clips[clip.Name] = clip;
    }
}
