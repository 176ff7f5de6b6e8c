/*
 * Measures the samples of the effects and themes, then checks how Sounds and AnimModule play them.
 * AssertWellMade holds the limits on length, peak and loudness that effects and loops share. The
 * playback tests change the static switches of Sounds and let fades run with Host.Wait, so their
 * steps depend on order.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class SoundTests : FrameworkTest
{
    [Fact]
    public void EveryEffectIsAudibleCleanAndItsOwn()
    {
        var clips = Enum.GetValues<SoundEffect>().Select(EffectRecipes.Clip).ToList();

        Assert.All(clips, clip =>
        {
            AssertWellMade(clip);

            // An effect answers a tap or marks a moment: it must be over before the next one is likely to come.
            Assert.InRange(clip.Seconds, 0.05, 3);
            // In interleaved stereo the second last sample is the last one of the left channel, so
            // it is compared with the first of the same channel.
            Assert.InRange(Math.Abs(clip.Samples[0] - clip.Samples[^2]), 0, 0.01);
        });
        // The sum of absolute samples serves as a fingerprint: two effects with the same waveform
        // would have the same sum.
        Assert.Distinct(clips.Select(clip => clip.Samples.Sum(Math.Abs)));
    }

    [Fact]
    public void TheThemesLoopAndLeaveTheirIntrosWithoutAClick()
    {
        foreach (var (intro, loop) in new[] { ThemeRecipes.MainTheme(), ThemeRecipes.LevelTheme() })
        {
            AssertWellMade(loop);
            Assert.True(loop.Seconds >= 30);
            // The intro ends in the same samples as the loop, so the seam checked below is also
            // the one from intro to loop.
            Assert.Equal(loop.Samples[^100..], intro.Samples[^100..]);

            // A click is a sudden bend in the waveform, so the seam must bend no more than the music around it.
            float[] left = [.. loop.Samples[^2000..].Concat(loop.Samples[..2000]).Where((_, i) => i % 2 == 0)];
            // The second difference is zero on a straight line and large at a kink. The join lies
            // between left[999] and left[1000], and bends[k] is centred on left[k + 1], so the
            // slice 997..1001 covers centres 998 to 1001 around it.
            float[] bends = [.. Enumerable.Range(1, 1998).Select(i => Math.Abs(left[i - 1] - 2 * left[i] + left[i + 1]))];
            Assert.True(bends[997..1001].Max() <= bends[..997].Concat(bends[1001..]).Max());
        }
    }

    [Fact]
    public void ThemesCrossFadeAndObeyTheSwitch()
    {
        var main = Sounds.instance.GetMusicPlayer(Sounds.MusicTheme.mainTheme)!;
        var level = Sounds.instance.GetMusicPlayer(Sounds.MusicTheme.levelTheme)!;
        // While music is off, switching merely selects the theme. EnableMusic then starts it.
        Sounds.SwitchMusic(Sounds.MusicTheme.mainTheme);
        Assert.False(main.isPlaying);

        Sounds.EnableMusic(true);
        Host.Wait(1.1);
        Assert.Equal(0.5f, main.volume);

        Sounds.SwitchMusic(Sounds.MusicTheme.levelTheme);
        Host.Wait(0.5);
        // Full volume is 0.5, so about halfway through the fade both themes should be near 0.25.
        Assert.InRange(main.volume, 0.2f, 0.3f);
        Assert.InRange(level.volume, 0.2f, 0.3f);
        Host.Wait(0.6);
        Assert.Equal((false, true), (main.isPlaying, level.isPlaying));

        Sounds.EnableMusic(false);
        Host.Wait(1.1);
        Assert.False(level.isPlaying);
    }

    [Fact]
    public void ABurstOfCoinsSoundsOnceAndNothingSoundsWhenMuted()
    {
        var anim = new AnimModule();
        // Both calls happen at the same moment: each source is queued, in order, but the sound is
        // played once. The hint comes after muting and leaves no entry.
        anim.EnqueueCoinsAndPlaySound(SourceRectWithValueAnim.FromCenter(5));
        anim.EnqueueCoinsAndPlaySound(SourceRectWithValueAnim.FromCenter(7));
        Sounds.EnableSounds(false);
        Sounds.PlayGameHint();

        Assert.Equal(["gameReward"], Host.PlayedSounds);
        Assert.Equal([5, 7], anim.coinsSourcesRects.Select(source => source.delta));
        Assert.Equal(Display.Size / 2, anim.coinsSourcesRects.Peek().rt.ScreenPosition);
    }

    private static void AssertWellMade(AudioClip clip)
    {
        // Samples counts the values of all channels, so the length is divided by the channels as
        // well as by the rate.
        Assert.Equal(clip.Seconds, (double)clip.Samples.Length / clip.Channels / AudioClip.SampleRate, 0.001);
        // The lower bound rejects a silent clip, and the extra 0.001 allows for rounding at the
        // peak limit.
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.1, Track.MaxPeak + 0.001);
        Assert.InRange(Track.Loudness(clip.Samples), 0.05, 0.16);
    }
}
