/*
 * Runs the frame limiter on a simulated clock in seconds, adding each returned wait to the time
 * itself, so that nothing sleeps.
 */
namespace Tamu.Desktop.Tests;

public class FrameLimiterTests
{
    [Fact]
    public void Frames_keep_their_rate_despite_oversleeping_and_do_not_race_after_a_stall()
    {
        var limiter = new FrameLimiter();
        double now = 0;
        double Run(int frames)
        {
            double start = now;
            // Each wait overruns by 3 ms; a limiter that ignored this would take 500 × 0.023 =
            // 11.5 s instead of 10.
            for (int i = 0; i < frames; i++)
                now += limiter.WaitAfterFrame(now, framesPerSecond: 50) + 0.003;
            return now - start;
        }

        Assert.Equal(10, Run(500), 0.05);
        now += 5;
        // Making up the 5 s stall would rush these frames through.
        Assert.Equal(1, Run(50), 0.05);
    }

    [Fact]
    public void The_frames_after_a_rest_are_a_whole_period_apart()
    {
        var limiter = new FrameLimiter();
        double now = 0;
        for (int i = 0; i < 10; i++)
            now += limiter.WaitAfterFrame(now, framesPerSecond: 50) + 0.003;

        now += 2;
        limiter.StartAt(now);
        double first = now;
        for (int i = 0; i < 3; i++)
            now += 0.003 + limiter.WaitAfterFrame(now + 0.003, framesPerSecond: 50);
        Assert.Equal(3 * 0.02, now - first, 0.0001);
    }
}
