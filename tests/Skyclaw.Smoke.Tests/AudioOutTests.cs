/*
 * Records the demo's sound to a WAV file and checks, through WavInfo, that its format is right and
 * its length follows the number of frames run.
 */
namespace Skyclaw.Smoke.Tests;

[Collection(SmokeCollection.Name)]
public class AudioOutTests(VirtualDisplay display)
{
    [SmokeFact]
    public void The_sound_file_is_a_stereo_44_1_kHz_wav_as_long_as_the_run()
    {
        using var dir = new TempFolder();
        var wav = dir.File("run.wav");
        const int Frames = 90;

        var r = AppRunner.Run(["--demo", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--audio-out", wav, "--data-dir", dir.Path], display.Display);

        Assert.True(r.ExitCode == 0, r.ToString());
        var info = WavInfo.Read(wav);
        Assert.Equal((2, 44100, 16), (info.Channels, info.SampleRate, info.BitsPerSample));
        // One frame of slack either way at 60 frames a second: 90 frames must give between 89/60
        // and 91/60 seconds, about 1.483 to 1.517.
        Assert.InRange(info.Seconds, (Frames - 1) / 60.0, (Frames + 1) / 60.0);
    }
}
