/*
 * Checks which clips reach the mixer and how the music follows its object's active state. Listen
 * records the names of the clips played during an action, in order, so that repeated effects can
 * be compared as a list.
 */
namespace Larkspur.Core.Tests.Hotel;

public sealed class SoundTests : HotelTest
{
    private static List<string> Listen(Action play)
    {
        List<string> heard = [];
        Action<AudioClip> listen = clip => heard.Add(clip.Name);
        Mixer.Played += listen;
        try
        {
            play();
        }
        finally
        {
            // Played is a static event that outlives the test, so the handler is taken off even
            // when the action throws.
            Mixer.Played -= listen;
        }

        return heard;
    }

    [Fact]
    public void An_effect_does_not_play_over_itself_but_another_one_plays_at_once()
    {
        var sound = SoundManager.Instance;
        var heard = Listen(() =>
        {
            sound.PlaySfxNoCollide(SoundManager.Gold);
            sound.PlaySfxNoCollide(SoundManager.Gold);
            sound.PlaySfxNoCollide(SoundManager.Click);
            // No time has passed since the first Gold, but Click came in between, so it plays
            // again.
            sound.PlaySfxNoCollide(SoundManager.Gold);
        });
        Assert.Equal([SoundManager.Gold, SoundManager.Click, SoundManager.Gold], heard);
    }

    [Fact]
    public void The_music_plays_again_when_its_object_is_enabled_again()
    {
        var sound = SoundManager.Instance;
        Assert.True(sound.BgmSource.IsPlaying);
        sound.SceneObject.SetActive(false);
        Assert.False(sound.BgmSource.IsPlaying);
        sound.SceneObject.SetActive(true);
        Assert.True(sound.BgmSource.IsPlaying);
        // Otherwise enabling the object would also repeat the last effect.
        Assert.False(sound.SfxSource.PlayOnEnable);
    }
}
