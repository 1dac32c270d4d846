/*
 * Builds the whole picture gallery once at start: Build loads the art, sets up the camera, creates
 * each page as one root entity and hands the list to GalleryPager, which then switches roots on
 * and off. The page methods share Grid for cell centres and Put, Label, Dress and Showcase for the
 * pieces in them. Positions are world units with y pointing up and 0,0 in the middle of the view.
 * Overlap is decided by sorting order, with the page title at 1000, labels at 900 and the battle
 * page's controls at 950.
 */
using System.Numerics;
using Brambleton.Game.Content.Sound;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// A look at every picture of the game, one page at a time: pigs playing every clip, the boars
/// and the 16 skins, shots and effects, the battlefield kit, the backgrounds and the controls.
/// Pages turn every <see cref="PageSeconds"/> (so frame N of a screenshot run shows page
/// N / 60 / PageSeconds), or at once with a click or the arrow keys.
/// </summary>
public static class GalleryScene
{
    /// <summary>
    /// GalleryPager divides the running time by this and drops the fraction, so at 9 seconds it
    /// shows page index 2, the third.
    /// </summary>
    public const float PageSeconds = 4f;
    /// <summary>
    /// Half the height of the view in world units: the picture runs from -9.73 to 9.73.
    /// </summary>
    const float Ortho = 9.726628f;
    /// <summary>
    /// Upper edge of the area that grids and background strips fill, about 8.43. From here down to
    /// -Ortho there are 18.15 units to share out.
    /// </summary>
    const float Top = Ortho - 1.3f;

    public static void Build(Engine e)
    {
        // Very low screens are treated as 360 high, so the sprites never get coarser than for that
        // height.
        var art = ArtLibrary.ForScreen(Math.Max(360, e.Screen.height), Ortho);
        e.Log.Info($"art: {art.Names.Count} sprites at {art.pixelsPerUnit:F1} texels per unit, drawn in {art.loadTime.TotalMilliseconds:F0} ms");
        var cam = e.CreateEntity("Main Camera");
        cam.tag = Tags.MainCamera;
        cam.transform.position = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = Ortho;
        camera.backgroundColor = Color.FromHex(0xBFE6F2);
        // Half the visible width. The inner Max avoids a division by zero on a screen without
        // height, and the outer one keeps the layout at least 1.2 times as wide as high. At 1280 ×
        // 720 this gives 17.29.
        float halfW = Ortho * Math.Max(1.2f, (float)e.Screen.width / Math.Max(1, e.Screen.height));

        // All pages are built here and start out active. The order of the list is the order of
        // turning, and titles and roots stay paired until they are split for the pager.
        var pages = new List<(string title, Entity root)>
        {
            ("Una batalla en la pradera", BattlePage(e, art, halfW)),
            ("Cerdos: todos los clips", PlayerClipsPage(e, art, halfW)),
            ("Jabalíes y las 16 pieles", BoarsAndSkinsPage(e, art, halfW)),
            ("Disparos, efectos y objetos", SpritePage(e, art, halfW, "Shots", n => n.StartsWith("shot.") || n.StartsWith("fx.") || n.StartsWith("item.") || n.StartsWith("pickup.") || n.StartsWith("crate.") || n.StartsWith("icon."), 13)),
            ("Campo de batalla", SpritePage(e, art, halfW, "Kit", n => n.StartsWith("terrain.") || n.StartsWith("prop.") || n.StartsWith("bridge.") || n.StartsWith("deco.") || n.StartsWith("target."), 10)),
            ("Fondos: pradera, bosque, desierto, nieve", BackgroundPage(e, art, halfW)),
            ("Controles de batalla", SpritePage(e, art, halfW, "Controls", n => n.StartsWith("ui.") || n.StartsWith("sight."), 9)),
            ("Piezas del cerdo", SpritePage(e, art, halfW, "Parts", n => n.StartsWith("pig.") || n.StartsWith("boar."), 12)),
            ("Sonidos: un clic suena", SoundPage(e, art, halfW, cam)),
        };
        // Inserted before the last entry, so the sound page stays at the end, where the pager's
        // clickPage picks it up as pages[^1].
        pages.InsertRange(pages.Count - 1, MapGalleryPage.Pages(e, art, halfW, Ortho, Top));

        var title = e.CreateEntity("Título");
        // Top left, under the battle page's power bar and clear of its clock.
        title.transform.position = new Vector3(-halfW + 0.7f, Ortho - 2.4f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.anchor = TextAnchor.MiddleLeft;
        text.characterSize = 0.6f;
        text.color = Color.FromHex(0xFFF3D6);
        text.outlineColor = Color.FromHex(0x2B1D2E);
        text.sortingOrder = 1000;

        var pager = cam.AddComponent<GalleryPager>();
        pager.pages = pages.Select(p => p.root).ToList();
        pager.titles = pages.Select(p => p.title).ToList();
        pager.title = text;
        // On this page a click is meant for a sound button, so the pager must not turn the page
        // with it.
        pager.clickPage = pages[^1].root;
        // Starts at 1 because the pager begins with page 0 as the one shown. Its Show method
        // returns early when asked for the page already up, which is also why the first title is
        // written by hand below.
        for (int i = 1; i < pages.Count; i++) pages[i].root.SetActive(false);
        text.text = $"{pages[0].title}  (1/{pages.Count})";
    }

    /// <summary>
    /// Order 900 puts captions above the grid sprites at 100; the outline is cleared because the
    /// dark text needs none on the pale background.
    /// </summary>
    static Entity Label(Engine e, Transform parent, string s, Vector3 at, float size = 0.32f)
    {
        var l = e.CreateEntity("Etiqueta", parent);
        l.transform.localPosition = at;
        var t = l.AddComponent<TextRenderer>();
        t.text = s;
        t.characterSize = size;
        t.color = Color.FromHex(0x2B1D2E);
        t.outlineColor = Color.clear;
        t.sortingOrder = 900;
        return l;
    }

    /// <summary>A controller that loops one clip (with Idle under a layer clip), for showing it alone.</summary>
    static AnimatorController Showcase(PigClip clip, PigClip idle, bool layer)
    {
        var c = new AnimatorController("Muestra " + clip.Name);
        // The copy made by "with" leaves the shared clip untouched. A clip that does not loop by
        // itself gets 0.6 more length, so a pause separates its repeats: a length of 1.0 becomes
        // 1.6.
        var loop = PigRigBuilder.ToClip(clip with { Loop = true, Length = clip.Loop ? clip.Length : clip.Length + 0.6f });
        if (!layer)
        {
            c.AddLayer("Base").AddState(clip.Name, loop);
            return c;
        }
        // Idle has to be the lower layer so that the body keeps moving under a clip played on top
        // at full weight.
        c.AddLayer("Base").AddState("Idle", PigRigBuilder.ToClip(idle));
        c.AddLayer(clip.Name, 1f).AddState(clip.Name, loop);
        return c;
    }

    /// <summary>
    /// Clips that the two clip pages play on top of Idle instead of alone.
    /// </summary>
    static readonly HashSet<string> LayerClips = ["Parpadeo", "Hablar", "Apuntar"];
    /// <summary>
    /// Clips for which those pages also put something in the hand, since the movement makes little
    /// sense with an empty one.
    /// </summary>
    static readonly HashSet<string> HoldingClips = ["Arma Manual", "Sostener", "PreparadaManual", "Disparar", "Disparo", "Hablar"];

    /// <summary>
    /// Places one sprite under the parent. Position is local, scale is the same both ways, the
    /// angle is in degrees and turns counterclockwise. Every sprite sits at z = 0, so only the
    /// order argument decides what covers what.
    /// </summary>
    static SpriteRenderer Put(Engine e, ArtLibrary art, Transform parent, string sprite, float x, float y, int order, float scale = 1f, float angle = 0f)
    {
        var ent = e.CreateEntity(sprite, parent);
        ent.transform.localPosition = new Vector3(x, y, 0);
        ent.transform.localScale = new Vector3(scale, scale, 1);
        ent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var r = ent.AddComponent<SpriteRenderer>();
        r.sprite = art.Get(sprite);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>Everything together as a battle shows it: does the kit read as one world?</summary>
    static Entity BattlePage(Engine e, ArtLibrary art, float halfW)
    {
        var page = e.CreateEntity("Página Batalla");
        var t = page.transform;
        float ground = -6.2f;
        for (int plane = 0; plane < 4; plane++)
        {
            // The width read here is the step of the loop below, so it has to be positive for the
            // loop to end.
            var bg = art.Get($"bg.meadow.{plane}");
            float w = bg.size.X;
            // Each plane starts 0.3 of a width further left than the one behind it, which keeps
            // the seams from lining up. Plane 0 stands on the lower edge of the view; planes 1, 2
            // and 3 are raised by 0.8, 0.4 and 0.
            for (float x = -halfW - w * 0.3f * plane; x < halfW + w; x += w)
                Put(e, art, t, $"bg.meadow.{plane}", x, -Ortho + (plane == 0 ? 0 : 1.2f - plane * 0.4f), plane);
        }
        var tile = art.Get("terrain.grass");
        // Steps are 0.01 shorter than the tile, so neighbours overlap slightly and no hairline of
        // background shows between them.
        for (float x = -halfW; x < halfW + tile.size.X; x += tile.size.X - 0.01f)
        {
            Put(e, art, t, "terrain.grass", x, ground, 20);
            // The earth is pushed 0.3 up under the grass and has the lower order, so the grass
            // edge hides the join.
            Put(e, art, t, "terrain.grass.fill", x, ground - tile.size.Y + 0.3f, 19);
        }
        Put(e, art, t, "terrain.rock.platform", 9.5f, 0.6f, 21);
        Put(e, art, t, "bridge.0", 3.1f, 0.65f, 22);
        Put(e, art, t, "deco.tree.0", -14.5f, ground, 15, 1.2f);
        Put(e, art, t, "deco.bush.0", -11.5f, ground, 16);
        Put(e, art, t, "deco.fence.0", 1.5f, ground, 16);
        Put(e, art, t, "deco.haybale.1", 14.6f, ground, 16);
        Put(e, art, t, "prop.crate.1", 5.2f, ground, 24);
        Put(e, art, t, "prop.barrel.0", 6.6f, ground, 24);
        Put(e, art, t, "prop.tnt", 11.2f, 0.6f, 24);
        Put(e, art, t, "prop.minefield", -2.6f, ground, 17);
        Put(e, art, t, "prop.mine", -1.6f, ground, 25);

        void Pig(float x, float y, int skin, string? gear, int rank, string clip, bool turn, string? item)
        {
            // The last argument is the rig's base sorting order. Skins are spaced 60 apart, 200
            // for skin 0 and 260 for skin 1, to keep the layers of two pigs from mixing.
            var rig = PigRigBuilder.BuildPlayer(e, art, t, skin, 200 + skin * 60);
            // The rig's origin is 1 above the surface it stands on, so callers pass the ground
            // height itself.
            rig.root.transform.localPosition = new Vector3(x, y + 1, 0);
            rig.parachute.SetActive(false);
            Dress(rig, gear ?? "", rank);
            rig.marker.SetActive(turn);
            // The item must be one of the rig's handItems keys; null leaves the hand empty.
            if (item is not null) rig.handItems[item].SetActive(true);
            rig.nameText.text = skin switch { 0 => "Bacon", 1 => "Trufa", _ => "Morcilla" };
            rig.model.AddComponent<GalleryPigEvents>();
            rig.model.AddComponent<Animator>().controller = Showcase(PigMotion.Player(clip), PigMotion.Player("Idle"), false);
        }
        void Boar(float x, float y, string clip, bool hidden)
        {
            // The order is taken from x, so boars further right are in front: 583, 628 and 660 for
            // the three below. Two boars at the same x would share it.
            var rig = PigRigBuilder.BuildEnemy(e, art, t, 500 + (int)(x * 10));
            rig.root.transform.localPosition = new Vector3(x, y + 1, 0);
            rig.model.AddComponent<GalleryPigEvents>();
            rig.model.AddComponent<Animator>().controller = Showcase(PigMotion.Enemy(clip), PigMotion.Enemy("Idle"), false);
            // A hidden boar is the same rig with the surprise box switched on and its skin parts
            // and health bar switched off.
            if (!hidden) return;
            rig.cajaSorpresa!.SetActive(true);
            foreach (var part in rig.cerdoSkin) part.SetActive(false);
            rig.healthBar.SetActive(false);
        }
        Pig(-12.5f, ground, 0, "cascoArt", 2, "PreparadaManual", true, "Granada");
        Pig(-8.6f, ground, 1, "cascoMed", 1, "Idle", false, null);
        Pig(-5.2f, ground, 14, "mochila", 4, "Ide10", false, null);
        Boar(8.3f, 0.6f, "Idle", false);
        Boar(12.8f, ground, "Hablar", false);
        Boar(16f, ground, "Idle", true);

        // A grenade on its way, with the aiming dots behind it.
        for (int i = 1; i < 9; i++)
        {
            // The eight dots follow x = -11.8 + 1.3u and y = -3.4 + 1.6u - 0.12u². The first, at u
            // = 0.9, lies near -10.6,-2.1; the curve peaks at about u = 6.7, so the last two or
            // three run almost level.
            float u = i * 0.9f;
            Put(e, art, t, "ui.dot", -11.8f + u * 1.3f, -3.4f + u * 1.6f - u * u * 0.12f, 60);
        }
        Put(e, art, t, "shot.grenade", -0.5f, 2.6f, 61, 1f, 30);
        Put(e, art, t, "fx.explosion.big.2", 9.8f, -4.3f, 70);
        Put(e, art, t, "fx.gas.poison", 13.5f, -3.9f, 71, 0.8f);
        Put(e, art, t, "crate.supply", 4.8f, 4.2f, 40);
        Put(e, art, t, "fx.spark", 8.5f, -2.8f, 72, 1.4f);
        Put(e, art, t, "shot.shrapnel.0", 11.2f, -2.3f, 72, 1.2f, 40);

        // The controls, drawn at their size in reference pixels.
        float px = Ortho * 2 / 720f;
        // px is the world size of one reference pixel, 2 × 9.73 / 720 = 0.027. The controls come
        // at 100 reference pixels to the unit, so a scale of 100 × px shows a button 100 wide as
        // 2.70 units, which fits the spacing of 2.8 between neighbours below.
        float ui = 100 * px;
        Put(e, art, t, "ui.clock.running", 0, Top - 0.55f, 950, ui);
        Put(e, art, t, "ui.menu", halfW - 1.5f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.binoculars", halfW - 4.3f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.pause", halfW - 1.2f, Top - 0.5f, 950, ui);
        Put(e, art, t, "ui.walk.left", -halfW + 1.5f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.walk.right", -halfW + 4.3f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.jump", -halfW + 7.1f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.detonate", halfW - 7.3f, -Ortho + 1.5f, 950, ui);
        Put(e, art, t, "ui.power.back", -halfW + 5.2f, Top - 0.5f, 950, ui);
        // The fill grows from its left end while the back is centred, so it moves left by 148
        // reference pixels, the half width of the trough. The factors 0.01 and 100 cancel out.
        // Order 951 lays it over the back.
        Put(e, art, t, "ui.power.fill", -halfW + 5.2f - 1.48f * 100 * px * 0.01f * 100, Top - 0.5f, 951, ui);
        return page;
    }

    static Entity PlayerClipsPage(Engine e, ArtLibrary art, float halfW)
    {
        var page = e.CreateEntity("Página Cerdos");
        var clips = PigMotion.PlayerClips;
        // Eight columns; the number of rows, and with it the cell height, follows from how many
        // clips there are.
        Grid(clips.Count, 8, halfW, out var cells, out var cw, out var ch);
        string[] gear = ["", "cascoArt", "mochila", "cascoMed", "cascoGra"];
        for (int i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            var rig = PigRigBuilder.BuildPlayer(e, art, page.transform, i % PigArt.SkinCount, 100 + i * 60);
            rig.root.transform.localPosition = cells[i] + new Vector3(0, -0.45f, 0);
            // Gear and rank both repeat after five pigs, so they go in fixed pairs: pig 7 gets
            // gear[2], the rucksack "mochila", and rank 2.
            Dress(rig, gear[i % gear.Length], Math.Min(4, i % 5));
            rig.parachute.SetActive(clip.Name == "Paracaidas");
            // Parachute and turn marker are set either way, so they appear only with the clip that
            // needs them.
            rig.marker.SetActive(clip.Name == "Turno");
            // Even cells hold the Granada and odd ones the Bellota, so both get shown across the
            // page.
            if (HoldingClips.Contains(clip.Name)) rig.handItems[i % 2 == 0 ? "Granada" : "Bellota"].SetActive(true);
            if (clip.Name is "Arma Bazoka" or "Apuntar") rig.arma.SetActive(true);
            rig.nameText.text = clip.Name;
            rig.model.AddComponent<GalleryPigEvents>();
            rig.model.AddComponent<Animator>().controller = Showcase(clip, PigMotion.Player("Idle"), LayerClips.Contains(clip.Name));
        }
        return page;
    }

    /// <summary>
    /// Only switches things on, so it expects a rig whose gear and ranks are still hidden. An empty
    /// or unknown gear name matches nothing and is skipped.
    /// </summary>
    static void Dress(PigRig rig, string gear, int rank)
    {
        (gear switch { "cascoArt" => rig.cascoArt, "mochila" => rig.mochila, "cascoMed" => rig.cascoMed, "cascoGra" => rig.cascoGra, _ => null })?.SetActive(true);
        // Ranks count from 1 and the list from 0: rank 2 shows ranks[1], and 0 shows no badge.
        if (rank > 0) rig.ranks[rank - 1].SetActive(true);
    }

    static Entity BoarsAndSkinsPage(Engine e, ArtLibrary art, float halfW)
    {
        var page = e.CreateEntity("Página Jabalíes");
        var clips = PigMotion.EnemyClips;
        // One cell per boar clip and per skin, plus one for the camouflaged boar between the two
        // groups.
        int n = clips.Count + PigArt.SkinCount + 1;
        Grid(n, 9, halfW, out var cells, out _, out _);
        // k runs on through all three groups and picks both the cell and the sorting base. Each
        // group must advance it once per rig, or two would land in the same cell.
        int k = 0;
        foreach (var clip in clips)
        {
            var rig = PigRigBuilder.BuildEnemy(e, art, page.transform, 100 + k * 60);
            rig.root.transform.localPosition = cells[k] + new Vector3(0, -0.45f, 0);
            if (HoldingClips.Contains(clip.Name)) rig.bellotaEnMano!.SetActive(true);
            Label(e, page.transform, clip.Name, cells[k] + new Vector3(0, 1.25f, 0));
            rig.model.AddComponent<GalleryPigEvents>();
            rig.model.AddComponent<Animator>().controller = Showcase(clip, PigMotion.Enemy("Idle"), LayerClips.Contains(clip.Name));
            k++;
        }
        // Gets no Animator, so the disguised boar stands still.
        var box = PigRigBuilder.BuildEnemy(e, art, page.transform, 100 + k * 60);
        box.root.transform.localPosition = cells[k] + new Vector3(0, -0.45f, 0);
        box.cajaSorpresa!.SetActive(true);
        foreach (var part in box.cerdoSkin) part.SetActive(false);
        box.healthBar.SetActive(false);
        Label(e, page.transform, "camuflaje", cells[k] + new Vector3(0, 1.25f, 0));
        k++;
        string[] gear = ["", "cascoArt", "mochila", "cascoMed", "cascoGra"];
        var idle = PigMotion.Player("Idle");
        // s chooses skin, gear and rank from zero, while k continues where the boars stopped.
        for (int s = 0; s < PigArt.SkinCount; s++, k++)
        {
            var rig = PigRigBuilder.BuildPlayer(e, art, page.transform, s, 100 + k * 60);
            rig.root.transform.localPosition = cells[k] + new Vector3(0, -0.45f, 0);
            rig.parachute.SetActive(false);
            Dress(rig, gear[s % gear.Length], s % 5);
            rig.nameText.text = $"{s} {PigArt.SkinNames[s]}";
            rig.model.AddComponent<GalleryPigEvents>();
            rig.model.AddComponent<Animator>().controller = Showcase(idle, idle, false);
        }
        return page;
    }

    static Entity BackgroundPage(Engine e, ArtLibrary art, float halfW)
    {
        var page = e.CreateEntity("Página Fondos");
        // The strips divide the height below Top, less 0.4 that stays free at the bottom. Four
        // settings would get 4.44 units each.
        float stripH = (Top + Ortho - 0.4f) / ParallaxArt.Settings.Length;
        float scale = stripH / ParallaxArt.Height;
        for (int s = 0; s < ParallaxArt.Settings.Length; s++)
        {
            // Strip 0 is the topmost, and each next one hangs directly below it.
            float bottom = Top - (s + 1) * stripH;
            for (int plane = 0; plane < 4; plane++)
            {
                var sprite = art.Get($"bg.{ParallaxArt.Settings[s]}.{plane}");
                float w = ParallaxArt.Width * scale;
                // Enough copies to cover the view, rounded up, plus two spare for the half tile
                // that starts off to the left and for the scrolling. With w = 10 and a view 34.6
                // wide that is 4 + 2 = 6.
                int copies = (int)MathF.Ceiling(halfW * 2 / w) + 2;
                var strip = e.CreateEntity($"Plano {plane}", page.transform);
                strip.transform.localPosition = new Vector3(-halfW, bottom, 0);
                var scroll = strip.AddComponent<GalleryScroll>();
                // Plane 0 stands still and nearer planes move faster, up to 0.9 for plane 3, which
                // gives the depth. The wrap length is exactly one tile, so the strip can jump back
                // by it onto an identical picture.
                scroll.speed = 0.3f * plane;
                scroll.wrap = w;
                for (int c = 0; c < copies; c++)
                {
                    var tile = e.CreateEntity("Mosaico", strip.transform);
                    tile.transform.localPosition = new Vector3(w * (c - 0.5f), 0, 0);
                    tile.transform.localScale = new Vector3(scale, scale, 1);
                    var r = tile.AddComponent<SpriteRenderer>();
                    r.sprite = sprite;
                    r.sortingOrder = 10 + plane;
                }
            }
            Label(e, page.transform, ParallaxArt.Settings[s], new Vector3(-halfW + 2.2f, bottom + stripH - 0.5f, 0), 0.45f);
        }
        return page;
    }

    /// <summary>
    /// Shows every sprite whose name passes pick, so new art with a listed prefix turns up without
    /// a change here.
    /// </summary>
    static Entity SpritePage(Engine e, ArtLibrary art, float halfW, string name, Func<string, bool> pick, int columns)
    {
        var page = e.CreateEntity("Página " + name);
        // Ordinal sorting keeps the order the same under any system language.
        var names = art.Names.Where(pick).OrderBy(n => n, StringComparer.Ordinal).ToList();
        Grid(names.Count, columns, halfW, out var cells, out var cw, out var ch);
        for (int i = 0; i < names.Count; i++)
        {
            var sprite = art.Get(names[i]);
            var size = sprite.size;
            if (names[i].StartsWith("ui.") || names[i].StartsWith("sight.")) size = sprite.size;
            // The scale fills at most 86% of the cell in the tighter direction, after 0.55 of the
            // height is kept for the caption, and never exceeds 1.6. A 1 × 1 sprite in a cell 2.66
            // wide and 2 high gets 1.45 × 0.86 = 1.25.
            float fit = Math.Min(1.6f, Math.Min(cw * 0.86f / size.X, (ch - 0.55f) * 0.86f / size.Y));
            var holder = e.CreateEntity(names[i], page.transform);
            // Centre the picture in its cell whatever its pivot.
            var centre = new Vector3((0.5f - sprite.pivot.X) * size.X * fit, (0.5f - sprite.pivot.Y) * size.Y * fit, 0);
            // Subtracting the offset puts the picture's middle, not its pivot, in the cell: with
            // the pivot at the bottom of a sprite 4 high and a scale of 1, the holder moves down
            // by 2. The 0.22 lifts it clear of the caption.
            holder.transform.localPosition = cells[i] + new Vector3(0, 0.22f, 0) - centre;
            holder.transform.localScale = new Vector3(fit, fit, 1);
            var r = holder.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = 100;
            Label(e, page.transform, names[i], cells[i] + new Vector3(0, -ch / 2 + 0.28f, 0), 0.3f);
        }
        return page;
    }

    /// <summary>
    /// The camera is passed in because the player component and its audio source go there; the page
    /// itself is switched off while others are shown.
    /// </summary>
    static Entity SoundPage(Engine e, ArtLibrary art, float halfW, Entity cam)
    {
        var page = e.CreateEntity("Página Sonidos");
        var sounds = SoundLibrary.Load();
        var entries = sounds.Names.Select(n => (label: n, list: (string?)null, index: 0)).ToList();
        // Single sounds come first with a null list; after them each list adds at most its first
        // six, labelled with the list name and index.
        foreach (var list in sounds.ListNames)
            for (int i = 0; i < Math.Min(6, sounds.GetList(list).Count); i++) entries.Add(($"{list} {i}", list, i));
        Grid(entries.Count, 6, halfW, out var cells, out var cw, out var ch);
        var button = art.Get("ui.button");
        for (int i = 0; i < entries.Count; i++)
        {
            var b = e.CreateEntity("Botón " + entries[i].label, page.transform);
            b.transform.localPosition = cells[i];
            // The button takes the smaller of the two scales, so it keeps its shape and leaves a
            // gap to its neighbours.
            float k = Math.Min(cw * 0.92f / button.size.X, ch * 0.86f / button.size.Y);
            b.transform.localScale = new Vector3(k, k, 1);
            var r = b.AddComponent<SpriteRenderer>();
            r.sprite = button;
            r.sortingOrder = 100;
            // A blue tint sets the list entries apart from the single sounds.
            if (entries[i].list is not null) r.color = new Color(0.55f, 0.75f, 1f);
            var l = Label(e, page.transform, entries[i].label, cells[i] + new Vector3(0, -0.04f, 0), Math.Min(0.34f, ch * 0.42f));
            var t = l.GetComponent<TextRenderer>()!;
            t.color = Color.white;
            t.outlineColor = Color.FromHex(0x2B1D2E);
        }
        var player = cam.AddComponent<GallerySounds>();
        player.page = page;
        player.sounds = sounds;
        player.entries = entries;
        // Entries and cells run in parallel: cells[i] is the centre of the button for entries[i],
        // so neither may be reordered alone.
        player.cells = cells;
        player.cellSize = new Vector2(cw, ch);
        player.source = cam.AddComponent<AudioSource>();
        // Keeps the source silent until a sound is asked for.
        player.source.playOnAwake = false;
        return page;
    }

    /// <summary>Cell centres of a grid filling the view below the title, row by row.</summary>
    static void Grid(int count, int columns, float halfW, out Vector3[] cells, out float cw, out float ch)
    {
        // Division rounded up: 10 items in 8 columns give 17 / 8 = 2 rows. An empty page still
        // counts as one row, which avoids dividing by zero below; columns must be at least 1.
        int rows = Math.Max(1, (count + columns - 1) / columns);
        cw = halfW * 2 / columns;
        ch = (Top + Ortho) / rows;
        cells = new Vector3[count];
        // The remainder is the column and the whole quotient the row; the added 0.5 moves to the
        // middle of the cell. With 10 items, 8 columns and halfW = 16, item 9 is in column 1, row
        // 1, at x = -10 and y = -5.19.
        for (int i = 0; i < count; i++)
            cells[i] = new Vector3(-halfW + cw * (i % columns + 0.5f), Top - ch * (i / columns + 0.5f), 0);
    }
}
