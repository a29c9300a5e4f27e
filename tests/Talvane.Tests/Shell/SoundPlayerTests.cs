/*
 * Checks the button sound player and the packaged sound files. A player takes its volume from the
 * preferences when it starts, on the first step after it is added, and keeps it for later clips.
 */
using Talvane.Content;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class SoundPlayerTests
{
    [Fact]
    public void A_sound_keeps_the_volume_read_when_its_player_started()
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetFloat(PrefKeys.SoundVolume, 0.3f);
        var player = Sounds.AddButtonSound(rt, rt.Scenes.Create("player"));
        rt.Step(1f / 60f);
        // Changed after the start, so both volume checks below must still give 0.3.
        rt.Prefs.SetFloat(PrefKeys.SoundVolume, 0.9f);
        player.PlayAudio();
        Assert.True(player.audioSource!.IsPlaying);
        Assert.False(player.audioSource.Loop);
        Assert.Equal(0.3f, player.audioSource.Volume, 3);
        var right = Sounds.Load(rt, Sounds.Right)!;
        player.PlayClip(right);
        Assert.Same(right, player.audioSource.Clip);
        Assert.Equal(0.3f, player.audioSource.Volume, 3);
    }

    [Fact]
    public void Every_sound_the_screens_play_is_packaged()
    {
        var rt = TestApp.NewRuntime();
        foreach (var path in new[] { Sounds.Click, Sounds.Right, Sounds.Wrong, Sounds.Star, Sounds.Whoosh, Sounds.Pop, Sounds.Discover, Sounds.MenuMusic, Sounds.QuizIntro })
        {
            var clip = Sounds.Load(rt, path);
            Assert.NotNull(clip);
            // A clip that loads but holds no samples would pass the null check, so its length is
            // tested too.
            Assert.True(clip!.LengthSeconds > 0, path);
        }
    }
}
