using Skyclaw.Engine.Audio;
using Skyclaw.Engine.Core;

namespace Skyclaw.Engine.Tests.Audio;

public class HeldMixTests
{
    [Fact]
    public void A_held_mix_is_silence_and_every_sound_goes_on_from_where_it_was()
    {
        var loop = new EngineLoop();
        var source = AudioKit.Source(AudioKit.Ramp(AudioKit.Rate));
        source.Play();
        AudioKit.Pull(AudioKit.Rate / 4);

        AudioSystem.Current.Held = true;
        var held = AudioKit.Pull(AudioKit.Rate / 4);
        // Nobody pulls while held either: the frame pass must not move the sound on by real time.
        loop.RunFor(0.5f, 1f / 60f);

        Assert.Equal(0f, AudioKit.Peak(held));
        Assert.Equal(0.25f, source.Time, 3);
        AudioSystem.Current.Held = false;
        var back = AudioKit.Channel(AudioKit.Pull(64), 0);
        Assert.InRange(back[0], 0.2f, 0.3f);
    }
}
