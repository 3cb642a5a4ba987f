namespace Engine.Tests.Core;

public sealed class GameClockTests
{
    // A float sum of 1/60 s steps drifts by seconds within two hours of play, and the physics clock drifts the other
    // way: a check of how long ago something happened in a step then reads the wrong time.
    [Theory]
    [InlineData(600)]
    [InlineData(7200)]
    [InlineData(36000)]
    public void Frame_and_step_time_keep_to_the_frames_counted_after_hours(int seconds)
    {
        var clock = new GameClock();
        var step = GameHost.FixedStep;
        var frames = seconds * 60;
        var steps = 0;
        var stepped = 0.0;
        for (var i = 1; i <= frames; i++)
        {
            clock.BeginFrame(1f / 60, 1f / 60);
            for (; stepped + step <= i / 60.0 + 1e-9; stepped += step, steps++)
            {
                clock.BeginFixedStep(step);
                clock.EndFixedStep();
            }
        }
        clock.BeginFixedStep(step);
        var stepTime = clock.Time;
        clock.EndFixedStep();

        Assert.Equal(seconds, clock.Time, 0.01);
        Assert.Equal((steps + 1) * (double)step, stepTime, 0.01);
    }
}
