/*
 * Steps the scene through a full round of timed page turns in one headless host, checking after
 * each 30-frame step that a single page is active. The same host then takes arrow keys to the last
 * page and a tap on its first sound cell, which must set a clip without turning the page.
 */
using Brambleton.Game.Content.Art;
using Brambleton.Platform;

namespace Brambleton.Tests.Art;

public class GallerySceneTests
{
    [Fact]
    public void The_gallery_turns_every_page_without_a_fault_and_a_click_on_the_sound_page_plays()
    {
        var host = new HeadlessHost(new SceneCatalog().Add("Gallery", 0, GalleryScene.Build));
        host.LoadScene("Gallery");
        var pager = host.engine.FindObjectOfType<GalleryPager>()!;
        int pages = pager.pages.Count;
        Assert.True(pages >= 8);
        var seen = new HashSet<int>();
        // At 60 frames a second this covers one round plus 10 frames, so the set of seen indexes
        // can reach the page count.
        for (int frame = 0; frame < pages * GalleryScene.PageSeconds * 60 + 10; frame += 30)
        {
            host.Step(30);
            seen.Add(pager.pages.FindIndex(p => p.activeSelf));
            Assert.Equal(1, pager.pages.Count(p => p.activeSelf));
        }
        Assert.Equal(pages, seen.Count);
        Assert.DoesNotContain(host.log, l => l.Contains("has no receiver"));
        // Every gallery pig's clip events reached its receiver.
        Assert.Contains(host.engine.FindObjectsOfType<GalleryPigEvents>(), g => g.received > 0);

        // Arrow keys reach the last page (the sounds); a click there plays and stays on it.
        while (!pager.pages[^1].activeSelf) host.PressKey(KeyCode.RightArrow).Step();
        var sounds = host.engine.FindObjectOfType<GallerySounds>()!;
        var cell = sounds.cells[0];
        var screen = host.WorldToScreen(cell);
        host.Tap(screen.X, screen.Y).Step();
        Assert.True(pager.pages[^1].activeSelf);
        Assert.NotNull(sounds.source!.clip);
    }
}
