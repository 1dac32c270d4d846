/*
 * Pins the thread count RendererThreads.For gives for a window size and core count: larger windows
 * never get fewer, the cores cap it, and an empty window still gets one.
 */
using Brambleton.Desktop;

namespace Brambleton.Tests.Desktop;

public class RendererThreadsTests
{
    [Theory]
    [InlineData(800, 600, 15, 3)]
    [InlineData(1280, 720, 15, 3)]
    [InlineData(1920, 1080, 15, 7)]
    [InlineData(2560, 1440, 15, 12)]
    [InlineData(3840, 2160, 16, 16)]
    [InlineData(7680, 4320, 15, 15)]
    [InlineData(1920, 1080, 2, 2)]
    [InlineData(0, 0, 1, 1)]
    public void More_pixels_more_threads_never_more_than_the_cores(int w, int h, int cores, int expected)
        => Assert.Equal(expected, RendererThreads.For(w, h, cores));
}
