using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>Turns the gallery's pages on a timer, or on a click or an arrow key.</summary>
public sealed class GalleryPager : Component
{
    public List<Entity> pages = new();
    public List<string> titles = new();
    public TextRenderer? title;
    int _shown;
    int _manual;
    bool _manualMode;

    /// <summary>A page that takes clicks itself (the sound page); arrows still turn it.</summary>
    public Entity? clickPage;

    public override void Update()
    {
        bool clickTurns = clickPage is null || !ReferenceEquals(pages[_shown], clickPage);
        if ((clickTurns && Input.GetMouseButtonDown(0)) || Input.GetKeyDown(KeyCode.RightArrow)) { _manualMode = true; _manual = _shown + 1; }
        if (Input.GetKeyDown(KeyCode.LeftArrow)) { _manualMode = true; _manual = _shown - 1 + pages.Count; }
        int want = _manualMode ? _manual : (int)(Time.time / GalleryScene.PageSeconds);
        Show(want % Math.Max(1, pages.Count));
    }

    void Show(int page)
    {
        if (page == _shown || pages.Count == 0) return;
        pages[_shown].SetActive(false);
        pages[page].SetActive(true);
        _shown = page;
        if (title is not null) title.text = $"{titles[page]}  ({page + 1}/{pages.Count})";
    }
}
