using Brambleton.Desktop;

namespace Brambleton.Tests.Desktop;

public class PresentRateTests
{
    [Fact]
    public void RecentRateCountsOnlyTheLastStretch()
    {
        var rate = new PresentRate();
        // 5 s at 20 fps, then 12 s at 60 fps: the last 10 s saw 60 a second.
        double t = 0;
        for (int i = 0; i < 100; i++, t += 1.0 / 20) rate.Presented(t);
        for (int i = 0; i < 720; i++, t += 1.0 / 60) rate.Presented(t);
        Assert.Equal(60, rate.Recent(t, 10), 0);
        Assert.Contains("820 frames", rate.Describe(t));
        Assert.Matches(@"; (59\.9|60\.0|60\.1) fps over the last 10 s$", rate.Describe(t));
    }

    [Fact]
    public void ShortRunsSayWhatTheyCan()
    {
        var rate = new PresentRate();
        Assert.Equal("presented no frames", rate.Describe(1));
        rate.Presented(0);
        rate.Presented(0.5);
        Assert.True(double.IsNaN(rate.Recent(0.5, 10)));
        Assert.DoesNotContain("over the last", rate.Describe(0.5));
    }

    [Fact]
    public void MoreFramesThanTheBufferHoldsStillGiveTheRecentRate()
    {
        var rate = new PresentRate();
        // 1000 fps for 20 s overflows the ring: the count stops at what it remembers, not garbage.
        double t = 0;
        for (int i = 0; i < 20000; i++, t += 0.001) rate.Presented(t);
        Assert.InRange(rate.Recent(t, 10), 800, 1000);
    }
}
