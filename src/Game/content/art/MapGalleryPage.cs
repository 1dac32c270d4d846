/*
 * Builds one entity tree per gallery page out of the map's sprites and returns each with its
 * title. Pages is the way in: it gets the tiles drawn first, then turns the gallery camera's
 * limits into a scale and offset for the builders. Map lays out the whole campaign and is used
 * again by View, which slides it under fixed screen controls. Sprites are created through Put,
 * which returns the renderer so that the caller can tint it, and explicit sorting orders stack the
 * layers.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// The campaign map's pictures in the gallery: the whole map with its road, marks and buttons
/// (missions 1 to 20 open, in red), the view the map camera gives, the loading card, and the
/// map screen's buttons one by one.
/// </summary>
public static class MapGalleryPage
{
    /// <summary>The map colour red, as the colour panel paints it.</summary>
    static readonly Color Player = new(236 / 255f, 102 / 255f, 102 / 255f);
    const int OpenMissions = 20;

    /// <summary>
    /// As an iterator, this runs nothing until the result is enumerated, and each page's entities
    /// are created only when the caller asks for that page. The visible area runs from -halfW to
    /// halfW across and from -ortho up to top.
    /// </summary>
    public static IEnumerable<(string title, Entity root)> Pages(Engine e, ArtLibrary art, float halfW, float ortho, float top)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        // Fetching the tiles in parallel here means that the sum below and the pages find them
        // already requested; the time logged covers this step and the sum.
        Parallel.ForEach(MapArt.TileNames, n => art.Get(n));
        var texels = MapArt.TileNames.Sum(n => (long)art.Get(n).texture.width * art.Get(n).texture.height);
        e.Log.Info($"map: {MapArt.TileNames.Count} tiles, {texels / 1e6:F1} M texels, drawn in {sw.ElapsedMilliseconds} ms");
        // The smaller of the two ratios wins, so the map fits both the width and the height
        // without distortion.
        float fit = Math.Min(halfW * 2 / (MapArt.Right - MapArt.Left), (top + ortho) / (MapArt.Top - MapArt.Bottom));
        var centre = new Vector2((MapArt.Left + MapArt.Right) / 2, (MapArt.Top + MapArt.Bottom) / 2);
        // The first vector brings the map's centre to the origin; the second lifts it to the
        // middle of the visible band. With ortho 6 and top 5 that middle is (5 - 6) / 2 = -0.5.
        yield return ("Mapa de campaña entero", Map(e, art, "Página Mapa", fit, new Vector3(-centre * fit, 0) + new Vector3(0, (top - ortho) / 2, 0), 0.42f));
        // The map camera's own view (half height 6) scaled to the gallery's camera.
        float k = ortho / MapArt.OrthographicSize;
        yield return ("Mapa: la pradera vista por la cámara", View(e, art, k, new Vector2(-6, -14.5f), halfW, ortho));
        yield return ("Mapa: el bosque vista por la cámara", View(e, art, k, new Vector2(9, -6), halfW, ortho));
        yield return ("Mapa: el desierto vista por la cámara", View(e, art, k, new Vector2(-6, 3), halfW, ortho));
        yield return ("Mapa: la nieve vista por la cámara", View(e, art, k, new Vector2(-10, 12), halfW, ortho));
        yield return ("Pantalla de carga", Loading(e, art, ortho));
        yield return ("Mapa: botones, marcas y bandera", Pieces(e, art, halfW, ortho, top));
    }

    /// <summary>
    /// Children are placed in map units, and the page's own scale and offset bring them to gallery
    /// units. The label argument is the character size of the mission numbers.
    /// </summary>
    static Entity Map(Engine e, ArtLibrary art, string name, float scale, Vector3 offset, float label)
    {
        var page = e.CreateEntity(name);
        page.transform.localPosition = offset;
        page.transform.localScale = new Vector3(scale, scale, 1);
        for (int i = 0; i < MapArt.TileNames.Count; i++) Put(e, art, page.transform, MapArt.TileNames[i], Vector2.Zero, 0, i);
        for (int i = 0; i < MapArt.PathMarks.Count; i++)
        {
            var r = Put(e, art, page.transform, "map.mark", MapArt.PathMarks[i], MapArt.PathMarkAngles[i], 10);
            // One mark fewer than the open missions is tinted: with 20 open, marks 0 to 18 turn
            // red and the rest keep the sprite's colours.
            if (i < OpenMissions - 1) r.color = Player;
        }
        Put(e, art, page.transform, "map.flag", MapArt.FlagPoint, 0, 11);
        // The buttons as the scene shows them: one reference pixel is 0.011 units on the map.
        for (int i = 0; i < MapArt.MissionPoints.Count; i++)
        {
            bool open = i < OpenMissions;
            var r = Put(e, art, page.transform, open ? "ui.map.mission" : "ui.map.mission.locked", MapArt.MissionPoints[i], 0, 20, 1.1f);
            if (open) r.color = Player;
            var l = e.CreateEntity("Número", page.transform);
            l.transform.localPosition = new Vector3(MapArt.MissionPoints[i], 0);
            var t = l.AddComponent<TextRenderer>();
            t.text = (i + 1).ToString();
            t.characterSize = label;
            t.color = Color.white;
            t.outlineColor = Color.FromHex(0x2B1D2E);
            t.sortingOrder = 30;
        }
        return page;
    }

    /// <summary>
    /// Moving the map by -camera * k puts the chosen map point at the origin, where the gallery
    /// camera's view is centred, while the controls stay put as children of the unscaled page.
    /// </summary>
    static Entity View(Engine e, ArtLibrary art, float k, Vector2 camera, float halfW, float ortho)
    {
        var page = e.CreateEntity("Página Vista");
        Map(e, art, "Mapa", k, new Vector3(-camera * k, 0), 0.4f).transform.SetParent(page.transform);
        // The screen's controls at their size in reference pixels.
        float px = ortho * 2 / 720f * 100;
        // Positions are in gallery units and only the size goes through px. With ortho 6, px is 12
        // / 720 * 100 = 1.67, the factor that makes 720 reference pixels fill the view's height.
        void Ui(string sprite, float x, float y, float s = 1f) => Put(e, art, page.transform, sprite, new Vector2(x, y), 0, 50, s * px);
        Ui("ui.map.arrow.up", 0, ortho - 1.0f);
        Ui("ui.map.arrow.down", 0, -ortho + 1.0f);
        Ui("ui.map.arrow.left", -halfW + 1.0f, 0);
        Ui("ui.map.arrow.right", halfW - 1.0f, 0);
        Ui("ui.map.back", -halfW + 1.0f, ortho - 1.0f);
        Ui("ui.map.upgrades", halfW - 1.0f, ortho - 1.0f);
        Ui("ui.map.skins", halfW - 3.0f, ortho - 1.0f);
        Ui("ui.map.palette", halfW - 1.0f, -ortho + 1.0f);
        Ui("ui.map.panel", halfW - 6.2f, -ortho + 2.2f, 0.8f);
        Color[] colours = [new(236 / 255f, 102 / 255f, 102 / 255f), new(47 / 255f, 109 / 255f, 1f), new(111 / 255f, 199 / 255f, 112 / 255f), new(171 / 255f, 182 / 255f, 195 / 255f), new(1f, 222 / 255f, 14 / 255f)];
        for (int i = 0; i < 5; i++)
        {
            // The discs share the panel's centre and its 0.8 scale, so they sit 1.4 units apart at
            // offsets -2.8 to 2.8; order 51 keeps them above the panel's 50.
            var r = Put(e, art, page.transform, "ui.map.colour", new Vector2(halfW - 6.2f + (i - 2) * 1.75f * 0.8f, -ortho + 2.2f), 0, 51, px * 0.8f);
            r.color = colours[i];
        }
        return page;
    }

    static Entity Loading(Engine e, ArtLibrary art, float ortho)
    {
        var page = e.CreateEntity("Página Carga");
        float px = ortho * 2 / 720f * 100;
        Put(e, art, page.transform, "ui.map.loading", Vector2.Zero, 0, 0, px * 0.92f);
        var l = e.CreateEntity("Cargando", page.transform);
        // The caption hangs 250 reference pixels below the centre, shrunk by the same 0.92 as the
        // picture so that the two stay aligned. With ortho 6 that is about 3.83 units down.
        l.transform.localPosition = new Vector3(0, -250 * ortho * 2 / 720f * 0.92f, 0);
        var t = l.AddComponent<TextRenderer>();
        t.text = "Cargando…";
        t.characterSize = 0.8f;
        t.color = Color.white;
        t.outlineColor = Color.FromHex(0x2B1D2E);
        t.sortingOrder = 10;
        return page;
    }

    static Entity Pieces(Engine e, ArtLibrary art, float halfW, float ortho, float top)
    {
        var page = e.CreateEntity("Página Piezas");
        (string sprite, Color tint)[] pieces =
        [
            ("ui.map.mission", Color.white), ("ui.map.mission", Player), ("ui.map.mission", new Color(47 / 255f, 109 / 255f, 1f)),
            ("ui.map.mission.locked", Color.white), ("ui.map.padlock", Color.white), ("ui.map.colour", Color.white),
            ("ui.map.colour", new Color(1f, 222 / 255f, 14 / 255f)), ("ui.map.palette", Color.white),
            ("ui.map.arrow.up", Color.white), ("ui.map.arrow.down", Color.white), ("ui.map.arrow.left", Color.white), ("ui.map.arrow.right", Color.white),
            ("ui.map.upgrades", Color.white), ("ui.map.skins", Color.white), ("ui.map.back", Color.white),
            ("map.mark", Color.white), ("map.mark", Player), ("map.flag", Color.white), ("ui.map.panel", Color.white),
        ];
        const int columns = 7;
        // Rounds up so that a part-filled last row still gets its height: 19 pieces give (19 + 6)
        // / 7 = 3 rows.
        int rows = (pieces.Length + columns - 1) / columns;
        float cw = halfW * 2 / columns, ch = (top + ortho) / rows;
        for (int i = 0; i < pieces.Length; i++)
        {
            var (name, tint) = pieces[i];
            var cell = new Vector2(-halfW + cw * (i % columns + 0.5f), top - ch * (i / columns + 0.5f));
            var sprite = art.Get(name);
            // The sprite fills at most 80% of its cell, after 0.7 units of height are kept back
            // for the name, and is never enlarged past 2.2. Rows must be taller than 0.7, or the
            // scale drops to zero or below.
            float fit = Math.Min(2.2f, Math.Min(cw * 0.8f / sprite.size.X, (ch - 0.7f) * 0.8f / sprite.size.Y));
            // Distance from the pivot to the sprite's middle, subtracted below so that off-centre
            // pivots still look centred. A pivot at the foot (Y = 0) of a sprite 1 unit high gives
            // 0.5 * fit.
            var centre = new Vector2((0.5f - sprite.pivot.X) * sprite.size.X, (0.5f - sprite.pivot.Y) * sprite.size.Y) * fit;
            var r = Put(e, art, page.transform, name, cell + new Vector2(0, 0.3f) - centre, 0, 10, fit);
            r.color = tint;
            if (name == "ui.map.mission") Label(e, page.transform, (i + 1).ToString(), cell + new Vector2(0, 0.3f), 0.8f, Color.white);
            Label(e, page.transform, name, cell + new Vector2(0, -ch / 2 + 0.35f), 0.3f, Color.FromHex(0x2B1D2E));
        }
        return page;
    }

    /// <summary>
    /// White text gets a dark outline to stand out on a button; any other colour gets a clear one.
    /// Order 20 puts it over the pieces, which use 10.
    /// </summary>
    static void Label(Engine e, Transform parent, string text, Vector2 at, float size, Color colour)
    {
        var l = e.CreateEntity("Etiqueta", parent);
        l.transform.localPosition = new Vector3(at, 0);
        var t = l.AddComponent<TextRenderer>();
        t.text = text;
        t.characterSize = size;
        t.color = colour;
        t.outlineColor = colour == Color.white ? Color.FromHex(0x2B1D2E) : Color.clear;
        t.sortingOrder = 20;
    }

    /// <summary>
    /// The angle is in degrees, turned into radians for a rotation about Z.
    /// </summary>
    static SpriteRenderer Put(Engine e, ArtLibrary art, Transform parent, string sprite, Vector2 at, float angle, int order, float scale = 1f)
    {
        var ent = e.CreateEntity(sprite, parent);
        ent.transform.localPosition = new Vector3(at, 0);
        ent.transform.localScale = new Vector3(scale, scale, 1);
        ent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var r = ent.AddComponent<SpriteRenderer>();
        r.sprite = art.Get(sprite);
        r.sortingOrder = order;
        return r;
    }
}
