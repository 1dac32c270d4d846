/*
 * Turns a left click on the visible sound page into playback: Update tests the pointer against the
 * cells and starts the clip of the first one hit.
 */
using System.Numerics;
using Brambleton.Game.Content.Sound;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>Plays the sound whose label is clicked on the gallery's sound page.</summary>
public sealed class GallerySounds : Component
{
    public Entity? page;
    public SoundLibrary? sounds;
    /// <summary>
    /// Runs parallel to cells: entry i belongs to cell i, so it needs at least as many items.
    /// </summary>
    public List<(string label, string? list, int index)> entries = new();
    public Vector3[] cells = [];
    public Vector2 cellSize;
    public AudioSource? source;

    public override void Update()
    {
        if (page is null || !page.activeInHierarchy || sounds is null || source is null || CameraMain is not { } cam) return;
        if (!Input.GetMouseButtonDown(0)) return;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        for (int i = 0; i < cells.Length; i++)
        {
            // Cells hold centres and cellSize the full width and height, hence the halves; a click
            // exactly on an edge counts.
            if (MathF.Abs(p.X - cells[i].X) > cellSize.X / 2 || MathF.Abs(p.Y - cells[i].Y) > cellSize.Y / 2) continue;
            var (label, list, index) = entries[i];
            var clip = list is null ? sounds.Get(label) : sounds.GetList(list)[index];
            source.Stop();
            source.clip = clip;
            source.loop = false;
            source.Play();
            Debug.Log($"gallery: playing {label} ({clip.length:F2} s)");
            return;
        }
    }
}
