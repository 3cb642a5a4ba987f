/*
 * Plays a quiet tone through the device that RaylibAudioDevice.Create returns, which is a
 * RecordingAudioDevice on a machine without sound. The same calls must hold for both, so the test
 * runs anywhere.
 */
using Engine.Audio;
using Engine.Logging;
using Tarnwick.Desktop.Audio;

namespace Desktop.Tests.Audio;

[Trait("Kind", "Process")]
[Collection(RaylibInProcess.Name)]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void The_device_made_plays_and_closes_whether_or_not_the_machine_has_sound()
    {
        var log = new Logger { Capture = true, WriteToConsole = false };
        // 44100 samples at 44100 a second last one second, so the shots are still playing after a
        // single update of 1/60 s.
        var clip = new AudioClip("tone", 44100, [.. Enumerable.Range(0, 44100).Select(i => 0.1f * MathF.Sin(i * 0.06f))]);

        using (var device = RaylibAudioDevice.Create(log))
        {
            if (device is RecordingAudioDevice)
                Assert.Equal([(LogLevel.Info, "No sound device: the game plays without sound")], log.Captured);
            else
                Assert.Empty(log.Captured);

            device.Prepare(clip);
            var shot = device.Play(clip, 0.2f, 1.1f, loop: false, oneShot: true);
            var layered = device.Play(clip, 0.2f, 0.9f, loop: false, oneShot: true);
            var loop = device.Play(clip, 0.1f, 1, loop: true, oneShot: false);
            device.Update(1f / 60);

            Assert.All([shot, layered, loop], voice => Assert.True(device.IsPlaying(voice)));
            device.SetVolume(loop, 0.05f);
            device.Stop(shot);
            Assert.False(device.IsPlaying(shot));
            // Both shots come from one clip; stopping the first must not silence the second.
            Assert.True(device.IsPlaying(layered));
        }
    }
}
