/*
 * Builds small templates in code, spawns them into a fresh world, steps the simulation and reads
 * the consequences: life lost, sprites changed, entities destroyed and effects left behind.
 * Effects are named markers, so RuleKit.Count can tell how often each was spawned. Whether a hit
 * ends the shot is read from corrutinaOn, which is set while the hand-over is under way. Most
 * bodies have no gravity and hang at height 20, away from the ground and the pigs, so that the
 * tested force or contact is the sole influence. Tests that need a whole battle use BattleRun
 * instead of RuleKit.World.
 */
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Player;
using Brambleton.Game.Weapons;
using Brambleton.Platform;
using Brambleton.Tests.Arsenal;

namespace Brambleton.Tests.Rules;

/// <summary>Shots, blasts, shrapnel and the scenery they break, on a small battlefield.</summary>
public class BlastRulesTests
{
    // ------------------------------------------------------------------ the stone

    private static Template Stone(float gravity = 1f) => new("stone", e =>
    {
        var s = e.CreateEntity("stone");
        s.tag = "Bala";
        var rb = s.AddComponent<Rigidbody2D>();
        rb.gravityScale = gravity;
        s.AddComponent<CircleCollider2D>().radius = 0.15f;
        var db = s.AddComponent<DestroyBalls>();
        db.esBellota = true;
        db.particulas = RuleKit.Marker("crumbs");
        return s;
    });

    /// <summary>Drops a stone onto the top of a pig.</summary>
    private static Entity DropOn(ArsenalWorld w, Entity pig)
    {
        // Starts 1.4 above the pig's centre and already falling at 4 units per second, so the hit
        // comes well within the second the test allows.
        var s = w.engine.Spawn(Stone(), pig.transform.position + new Vector3(0, 1.4f, 0), Quaternion.Identity);
        s.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0, -4);
        return s;
    }

    [Theory]
    [InlineData("team", false, false, 5f)]
    [InlineData("boar", false, false, 5f)]
    [InlineData("boar", true, true, 2.5f)]
    [InlineData("side two", false, false, 5f)]
    public void A_stone_hurts_the_pig_it_hits_by_five_and_ends_the_shot(string target, bool camouflaged, bool revealed, float taken)
    {
        // The world has a boar or a second human side, depending on this flag, which is why the
        // targets below are looked up in different places.
        var w = RuleKit.World(multijugador: target == "side two");
        Entity pig;
        // A boar and a player's pig keep their life in different components; the delegate lets the
        // rest of the test read either in the same way.
        Func<float> vida;
        if (target == "team")
        {
            pig = w.pig.entity;
            vida = () => w.pig.vida;
        }
        else if (target == "boar")
        {
            pig = w.enemy!.entity;
            w.enemy.Camuflaje = camouflaged;
            vida = () => w.enemy.vida;
        }
        else
        {
            var dp = w.turnos.enemigos[0].GetComponent<DisparoPlayer>()!;
            pig = dp.entity;
            vida = () => dp.vida;
        }
        float before = vida();
        var stone = DropOn(w, pig);
        Assert.True(w.host.RunUntil(() => stone.isDestroyed, 1f), "the stone never hit");
        Assert.Equal(before - taken, vida(), 3);
        Assert.True(w.turnos.corrutinaOn);
        // Hitting a pig uses up the stone without crumbs; those belong to crumbling on the ground.
        Assert.Equal(0, RuleKit.Count(w.engine, "crumbs"));
        if (target == "boar")
        {
            // False in both boar rows: the open boar stays open, and the hidden one is uncovered
            // by the hit that costs it 2.5 instead of 5.
            Assert.Equal(camouflaged && !revealed, w.enemy!.Camuflaje);
        }
        Assert.Empty(w.host.Errors);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    public void A_stone_crumbles_and_ends_the_shot_on_its_fourth_contact(int contacts, bool ends)
    {
        var w = RuleKit.World();
        var stone = w.engine.Spawn(Stone(gravity: 0), new Vector3(5, 20, 0), Quaternion.Identity);
        var db = stone.GetComponent<DestroyBalls>()!;
        Assert.Equal(4, db.numChoques);
        w.host.Step();
        // The count is written directly while the stone floats in empty air, so real contacts
        // cannot add to it. Three leaves it whole, four is the limit itself, and six shows that
        // passing the limit works as well as meeting it.
        db.OnGround = contacts;
        w.host.Step();
        Assert.Equal(ends, stone.isDestroyed);
        Assert.Equal(ends, w.turnos.corrutinaOn);
        Assert.Equal(ends ? 1 : 0, RuleKit.Count(w.engine, "crumbs"));
    }

    [Fact]
    public void A_stone_counts_each_contact_with_the_ground_and_rolls_on()
    {
        var w = RuleKit.World();
        var stone = w.engine.Spawn(Stone(), new Vector3(5, 0.5f, 0), Quaternion.Identity);
        var db = stone.GetComponent<DestroyBalls>()!;
        Assert.True(w.host.RunUntil(() => db.OnGround > 0, 1f), "the stone never touched the ground");
        // Five more steps on the ground must leave the count at 1: a contact counts when it
        // begins, not for each step it lasts.
        w.host.Step(5);
        Assert.Equal(1, db.OnGround);
        Assert.False(stone.isDestroyed);
        Assert.False(w.turnos.corrutinaOn);
    }

    [Fact]
    public void A_stone_still_in_the_field_after_15_seconds_ends_the_turn_at_once()
    {
        var w = RuleKit.World();
        var stone = w.engine.Spawn(Stone(gravity: 0), new Vector3(5, 20, 0), Quaternion.Identity);
        Assert.True(w.turnos.turnPl);
        // The two looks at 14.9 s and 15.1 s enclose the time limit; without gravity the stone
        // meets nothing that could end the shot earlier.
        w.host.RunSeconds(14.9f);
        Assert.False(stone.isDestroyed);
        Assert.True(w.turnos.turnPl);
        w.host.RunSeconds(0.2f);
        // The turn is switched straight away, without the hand-over's wait.
        Assert.True(stone.isDestroyed);
        Assert.False(w.turnos.turnPl);
        Assert.False(w.turnos.corrutinaOn);
        Assert.Empty(w.host.Errors);
    }

    // ------------------------------------------------------------------ blasts

    private static Template Blast(float radius, float damage = 15f, float force = 0f, bool mina = false) => new("blast", e =>
    {
        var b = e.CreateEntity("blast");
        var rd = b.AddComponent<RadiusDamage>();
        rd.expRadius = radius;
        rd.damage = damage;
        rd.expForce = force;
        rd.mina = mina;
        return b;
    });

    [Fact]
    public void A_strong_blast_uncovers_a_hidden_boar_which_takes_half_and_shows_it_is_hurt()
    {
        var run = new Battle.BattleRun();
        // Single also guards the set-up: it throws unless exactly one boar in the battle is
        // hidden.
        var boar = run.enemies.Single(en => en.Camuflaje);
        run.host.Step();
        float before = boar.vida;
        run.engine.Spawn(Blast(3f, damage: 10f), boar.transform.position, Quaternion.Identity);
        run.host.Step();
        Assert.False(boar.Camuflaje);
        // The blast goes off at the boar's own centre, where distance takes nothing off. The full
        // 10 is halved by the camouflage alone, and the same blast removes that camouflage.
        Assert.Equal(before - 5f, boar.vida, 3);
        Assert.True(boar.CerdoAnim!.GetBool("damage"));
    }

    /// <summary>
    /// Damage falls with distance from the centre: 15 at distance 0, and at 1.5, half of the radius
    /// 3, it is 15 × (1 − 1.5 / 3) = 7.5.
    /// </summary>
    [Theory]
    [InlineData("team", 0f, 15f)]
    [InlineData("team", 1.5f, 7.5f)]
    [InlineData("boar", 1.5f, 7.5f)]
    [InlineData("side two", 1.5f, 7.5f)]
    public void A_blast_hurts_every_pig_in_its_circle_whatever_its_side(string target, float away, float taken)
    {
        var w = RuleKit.World(multijugador: target == "side two");
        var pig = target switch
        {
            "team" => w.pig.entity,
            "boar" => w.enemy!.entity,
            _ => w.turnos.enemigos[0],
        };
        float Vida() => target == "boar" ? w.enemy!.vida : pig.GetComponent<DisparoPlayer>()!.vida;
        float before = Vida();
        var p = pig.transform.position;
        // The blast is moved sideways from the pig's own position, so away is the exact distance
        // between the centres.
        w.engine.Spawn(Blast(3f), new Vector3(p.X - away, p.Y, p.Z), Quaternion.Identity);
        w.host.Step();
        Assert.Equal(before - taken, Vida(), 3);
        Assert.True(w.turnos.corrutinaOn);
        Assert.Empty(w.host.Errors);
    }

    /// <summary>A weightless body on the blasts' layer, 2 units right of where the blast goes off.</summary>
    private static Rigidbody2D Crate(ArsenalWorld w, string tag, Vector3 at)
    {
        var c = w.engine.Spawn(RuleKit.Body("crate", 1f, radius: 0.4f, tag: tag), at, Quaternion.Identity);
        // Scenery has to be on this layer for a blast to find it, so a crate left on the default
        // one would not be pushed.
        c.layer = RuleKit.Layer;
        return c.GetComponent<Rigidbody2D>()!;
    }

    /// <summary>
    /// With 100 for 0.02 s on mass 1 a full push gives a speed of 2, and a fifth gives 0.4. The
    /// crate is 2 units out in a radius of 3 and still gets the full amount, so force does not fall
    /// off with distance as damage does.
    /// </summary>
    [Theory]
    [InlineData("rocks", false, 1f)]
    [InlineData("destr", false, 0.2f)]
    [InlineData("rocks", true, 0f)]
    [InlineData("destr", true, 0f)]
    public void A_blast_pushes_away_with_its_force_a_fifth_of_it_for_scenery_and_nothing_in_the_tutorial(string tag, bool tutorial, float share)
    {
        var w = RuleKit.World();
        w.turnos.Tutorial = tutorial;
        var at = new Vector3(5, 20, 0);
        var rb = Crate(w, tag, at);
        w.host.Step();
        w.engine.Spawn(Blast(3f, force: 100f), at - new Vector3(2, 0, 0), Quaternion.Identity);
        // Three steps but just one step's worth of speed: the blast pushes once, and without
        // gravity the body then keeps its velocity.
        w.host.Step(3);
        // A force of 100 on a body of mass 1 for one step of 0.02 s.
        Assert.Equal(2f * share, rb.velocity.X, 2);
        // Blast and crate are at the same height, so the push has no vertical part.
        Assert.Equal(0f, rb.velocity.Y, 2);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_mine_blast_hurts_but_leaves_the_shot_running(bool mina, bool ends)
    {
        var w = RuleKit.World();
        float before = w.pig.vida;
        var p = w.pig.transform.position;
        w.engine.Spawn(Blast(3f, mina: mina), p - new Vector3(1.5f, 0, 0), Quaternion.Identity);
        w.host.Step();
        // Same sum as for an ordinary blast, 15 × (1 − 1.5 / 3); the mine flag changes what
        // happens to the shot, not the damage.
        Assert.Equal(before - 7.5f, w.pig.vida, 3);
        Assert.Equal(ends, w.turnos.corrutinaOn);
    }

    [Fact]
    public void A_blast_moves_a_breakable_one_picture_on_and_leaves_five_seconds_later()
    {
        var w = RuleKit.World();
        // Separate Sprite objects, because the checks compare by reference to tell which picture
        // is showing.
        var pics = Enumerable.Range(0, 3).Select(i => new Sprite(new Texture2D(2, 2), name: $"state{i}")).ToList();
        var t = new Template("barrel", e =>
        {
            var b = e.CreateEntity("barrel");
            b.tag = "destr";
            b.layer = RuleKit.Layer;
            b.AddComponent<Rigidbody2D>().gravityScale = 0;
            b.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
            var sr = b.AddComponent<SpriteRenderer>();
            var d = b.AddComponent<Destruible>();
            d.Rompible = true;
            d.estadoSprites = pics;
            return b;
        });
        var barrel = w.engine.Spawn(t, new Vector3(5, 20, 0), Quaternion.Identity);
        w.host.Step();
        var blast = w.engine.Spawn(Blast(3f), new Vector3(4, 20, 0), Quaternion.Identity);
        w.host.Step();
        // The barrel starts on picture 0, so one blast is one hit and leads to picture 1.
        Assert.Same(pics[1], barrel.GetComponent<SpriteRenderer>()!.sprite);
        // The blast entity outlives its effect: it is still there after 4.9 s and gone after 5.1
        // s, though the barrel was hit just once at the start.
        w.host.RunSeconds(4.9f);
        Assert.False(blast.isDestroyed);
        w.host.RunSeconds(0.2f);
        Assert.True(blast.isDestroyed);
    }

    // ------------------------------------------------------------------ scenery

    private static Template Tnt(Template blast) => new("tnt", e =>
    {
        var c = e.CreateEntity("tnt");
        c.tag = "destr";
        c.layer = RuleKit.Layer;
        var rb = c.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        c.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var t = c.AddComponent<tntscript>();
        t.chispas = RuleKit.Marker("sparks");
        t.metralla = RuleKit.Marker("shrapnel");
        // The crate spawns this blast when it explodes, and the blast in turn can set off other
        // crates, which is how a chain arises.
        t.explomov = blast;
        return t.entity;
    });

    /// <summary>
    /// The blast radius is 3. At 2 apart the second crate is inside; at 4 its nearest edge, half a
    /// unit closer, is still 3.5 away and out of reach.
    /// </summary>
    [Theory]
    [InlineData(2f, 2)]
    [InlineData(4f, 1)]
    public void A_crate_inside_another_crates_blast_goes_off_in_turn(float apart, int exploded)
    {
        var w = RuleKit.World();
        var t = Tnt(Blast(3f));
        var first = w.engine.Spawn(t, new Vector3(5, 20, 0), Quaternion.Identity);
        var second = w.engine.Spawn(t, new Vector3(5 + apart, 20, 0), Quaternion.Identity);
        w.host.Step();
        first.GetComponent<tntscript>()!.destruir();
        // Several steps, because the second crate reacts to the blast of the first and not to the
        // call above.
        w.host.Step(3);
        Assert.True(first.isDestroyed);
        Assert.Equal(exploded == 2, second.isDestroyed);
        Assert.Equal(exploded, RuleKit.Count(w.engine, "sparks"));
        Assert.Equal(exploded, RuleKit.Count(w.engine, "shrapnel"));
        Assert.Equal(exploded, RuleKit.Count(w.engine, "blast"));
        Assert.Empty(w.host.Errors);
    }

    [Fact]
    public void A_crate_hit_by_a_shot_explodes()
    {
        var w = RuleKit.World();
        var crate = w.engine.Spawn(Tnt(Blast(3f)), new Vector3(5, 20, 0), Quaternion.Identity);
        // The stone's underside is 0.55 above the crate's top, which takes about 0.14 s at 4 units
        // per second.
        var s = w.engine.Spawn(Stone(gravity: 0), new Vector3(5, 21.2f, 0), Quaternion.Identity);
        s.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0, -4);
        Assert.True(w.host.RunUntil(() => crate.isDestroyed, 1f));
        Assert.Equal(1, RuleKit.Count(w.engine, "sparks"));
    }

    /// <summary>
    /// The column shown is the number of the visible look, counted from 1, with 0 for a bridge that
    /// is gone. One hit shows look 2, two hits show look 3, and the third destroys it. The row with
    /// four hits makes sure that a further hit does not spawn a second set of debris.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, false)]
    [InlineData(2, 3, 0, false)]
    [InlineData(3, 0, 1, false)]
    [InlineData(4, 0, 1, false)]
    [InlineData(3, 0, 1, true)]
    public void A_bridge_shows_its_damage_and_breaks_on_its_third_hit(int hits, int shown, int crumbled, bool small)
    {
        var w = RuleKit.World();
        var t = new Template("bridge", e =>
        {
            var b = e.CreateEntity("bridge");
            var pb = b.AddComponent<puentes>();
            pb.objeto1 = e.CreateEntity("intact", b.transform);
            pb.objeto2 = e.CreateEntity("damaged", b.transform);
            pb.objeto3 = e.CreateEntity("wrecked", b.transform);
            pb.particulas = RuleKit.Marker("planks");
            pb.particulasSmall = RuleKit.Marker("splinters");
            pb.esSmall = small;
            var piece = e.CreateEntity("piece", b.transform).AddComponent<Destruible>();
            // Marks the piece as part of a bridge, so a hit on it is passed to the bridge's script
            // instead of changing pictures of its own.
            piece.espuente = true;
            piece.puenteScript = pb;
            return b;
        });
        var bridge = w.engine.Spawn(t, new Vector3(5, 20, 0), Quaternion.Identity);
        var pb = bridge.GetComponent<puentes>()!;
        // Taken now, while the bridge exists, so the looks can be compared after each number of
        // hits.
        var looks = new[] { pb.objeto1!, pb.objeto2!, pb.objeto3! };
        var piece = w.engine.FindByName("piece")!.GetComponent<Destruible>()!;
        w.host.Step();
        Assert.Equal(new[] { true, false, false }, looks.Select(l => l.activeSelf));

        for (int i = 0; i < hits; i++)
        {
            // The piece goes with the bridge; a later hit reaches the bridge alone.
            if (piece.entity.isDestroyed) pb.changing();
            else piece.RecibidoGolpe();
            w.host.Step();
        }
        Assert.Equal(shown == 0, bridge.isDestroyed);
        // Turns the number into a row of flags: shown = 2 becomes false, true, false, so exactly
        // one look may be active.
        if (shown > 0) Assert.Equal(looks.Select((_, k) => k == shown - 1), looks.Select(l => l.activeSelf));
        Assert.Equal(small ? 0 : crumbled, RuleKit.Count(w.engine, "planks"));
        Assert.Equal(small ? crumbled : 0, RuleKit.Count(w.engine, "splinters"));
        Assert.Empty(w.host.Errors);
    }

    /// <summary>
    /// The picture column is the index expected after the hits, or -1 for broken. With three
    /// pictures, two hits reach index 2 and the third goes past the end. Dust or chips then depend
    /// on the size flag, and a reward leaves neither. A breakable with Rompible off survives five
    /// hits.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, false, 0, "")]
    [InlineData(true, 1, false, false, 1, "")]
    [InlineData(true, 2, false, false, 2, "")]
    [InlineData(true, 3, false, false, -1, "dust")]
    [InlineData(true, 3, true, false, -1, "chips")]
    [InlineData(true, 3, false, true, -1, "")]
    [InlineData(false, 5, false, false, 0, "")]
    public void A_breakable_moves_one_picture_on_per_hit_and_breaks_past_the_last(bool rompible, int hits, bool small, bool reward, int picture, string fx)
    {
        var w = RuleKit.World();
        var pics = Enumerable.Range(0, 3).Select(i => new Sprite(new Texture2D(2, 2), name: $"state{i}")).ToList();
        var e = w.engine.CreateEntity("barrel");
        var sr = e.AddComponent<SpriteRenderer>();
        var d = e.AddComponent<Destruible>();
        d.Rompible = rompible;
        d.estadoSprites = pics;
        d.esSmall = small;
        d.esrecompensa = reward;
        d.particulas = RuleKit.Marker("dust");
        d.particulasSmall = RuleKit.Marker("chips");
        w.host.Step();
        if (rompible) Assert.Same(pics[0], sr.sprite);
        for (int i = 0; i < hits; i++)
        {
            d.RecibidoGolpe();
            w.host.Step();
        }
        Assert.Equal(picture < 0, e.isDestroyed);
        if (picture >= 0 && rompible) Assert.Same(pics[picture], sr.sprite);
        // With Rompible off the component never sets a picture, so the renderer keeps the empty
        // one it was created with.
        if (!rompible) Assert.Null(sr.sprite);
        Assert.Equal(fx == "dust" ? 1 : 0, RuleKit.Count(w.engine, "dust"));
        Assert.Equal(fx == "chips" ? 1 : 0, RuleKit.Count(w.engine, "chips"));
    }

    // ------------------------------------------------------------------ shrapnel

    [Theory]
    [InlineData(1, -250, -300, 250, 300)]
    [InlineData(2, 300, 350, 300, 350)]
    [InlineData(3, 250, 300, 250, 300)]
    [InlineData(4, -350, -300, 300, 350)]
    [InlineData(5, -200, -350, 200, 350)]
    public void Each_shrapnel_case_draws_from_its_first_bound_towards_its_second(int caso, int x0, int x1, int y0, int y1)
    {
        // A fixed seed makes the draws repeatable. That matters because the test expects the very
        // ends of each range to turn up, which random draws could miss.
        var random = new GameRandom(11);
        var xs = new List<int>();
        var ys = new List<int>();
        for (int i = 0; i < 6000; i++)
        {
            var f = ShrapnelLaunch.Draw(random, out int c);
            Assert.InRange(c, 1, 5);
            if (c != caso) continue;
            xs.Add((int)f.X);
            ys.Add((int)f.Y);
        }
        // The first bound can be drawn and the second cannot, whichever is larger. From 250 to 300
        // gives 250 to 299; from -250 to -300 runs downwards and gives -299 to -250.
        static (int, int) Span(int from, int to) => from < to ? (from, to - 1) : (to + 1, from);
        Assert.Equal(Span(x0, x1), (xs.Min(), xs.Max()));
        Assert.Equal(Span(y0, y1), (ys.Min(), ys.Max()));
    }

    private static Template Piece<T>(float mass, Action<T>? set = null) where T : Component, new() => new("piece", e =>
    {
        var x = e.CreateEntity("piece");
        var rb = x.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0;
        x.AddComponent<CircleCollider2D>().radius = 0.2f;
        rb.mass = mass;
        var c = x.AddComponent<T>();
        // Runs while the template is being built, so the settings are in place before the piece
        // takes its first step.
        set?.Invoke(c);
        return x;
    });

    [Theory]
    [InlineData("shrapnel", 1)]
    [InlineData("shrapnel", 2)]
    [InlineData("napalm", 1)]
    [InlineData("healing", 1)]
    [InlineData("healing", 2)]
    public void A_shrapnel_piece_flies_off_by_its_case_and_a_napalm_drop_just_falls(string kind, int seed)
    {
        var w = RuleKit.World();
        // Must come before the spawn, since the piece draws its direction from this generator once
        // it starts.
        w.engine.Random.Reseed(seed);
        var t = kind == "healing" ? Piece<MetrallaSanacion>(1f) : Piece<Metralla>(1f, m => m.napal = kind == "napalm");
        var e = w.engine.Spawn(t, new Vector3(5, 20, 0), Quaternion.Identity);
        w.host.Step(3);
        var v = e.GetComponent<Rigidbody2D>()!.velocity;
        if (kind == "napalm")
        {
            // Napalm draws no case, and since the template has no gravity it does not move at all
            // here.
            Assert.Equal(0, e.GetComponent<Metralla>()!.caso);
            Assert.Equal(Vector2.Zero, v);
            return;
        }
        // One step of a force between 200 and 350 on a body of mass 1, up and to either side.
        Assert.InRange(MathF.Abs(v.X) / 0.02f, 199f, 351f);
        Assert.InRange(v.Y / 0.02f, 199f, 351f);
        if (kind == "shrapnel")
        {
            int caso = e.GetComponent<Metralla>()!.caso;
            Assert.InRange(caso, 1, 5);
            // Sideways direction for cases 1 to 5: cases 2 and 3 fly right, the others left,
            // matching the signs of the horizontal bounds in the draw test above.
            float[] sign = [-1, 1, 1, -1, -1];
            Assert.True(v.X * sign[caso - 1] > 0, $"case {caso} flew {v}");
        }
        // It lies about for 4 s.
        w.host.RunSeconds(3.8f);
        Assert.False(e.isDestroyed);
        Assert.True(w.host.RunUntil(() => e.isDestroyed, 0.3f));
    }

    /// <summary>A heavy piece spawned touching the top of a pig, so its own push cannot carry it away.</summary>
    private static Entity OnTop<T>(ArsenalWorld w, Entity pig, Action<T>? set = null) where T : Component, new() =>
        w.engine.Spawn(Piece(500f, set), pig.transform.position + new Vector3(0, 0.95f, 0), Quaternion.Identity);

    [Theory]
    [InlineData("team", false, -3f, true)]
    [InlineData("boar", false, -3f, true)]
    [InlineData("boar", true, 0f, true)]
    [InlineData("side two", false, -3f, true)]
    [InlineData("ground", false, 0f, false)]
    public void Shrapnel_takes_three_from_the_pig_it_touches_and_only_uncovers_a_hidden_one(string target, bool camouflaged, float change, bool gone)
    {
        var w = RuleKit.World(multijugador: target == "side two");
        Entity pig = target switch
        {
            "team" => w.pig.entity,
            "boar" => w.enemy!.entity,
            "side two" => w.turnos.enemigos[0],
            _ => w.ground,
        };
        // A world with a second human side has no boar, hence the null check.
        if (w.enemy != null) w.enemy.Camuflaje = camouflaged;
        float Vida() => target == "boar" ? w.enemy!.vida : target == "ground" ? 0 : pig.GetComponent<DisparoPlayer>()!.vida;
        // Just above the ground, the piece touching it.
        if (target == "ground") pig = w.engine.Spawn(RuleKit.Marker("spot"), new Vector3(5, -0.8f, 0), Quaternion.Identity);
        float before = Vida();
        // Emptied first, so that any look by the camera would leave a target behind.
        w.cam.target = null;
        var piece = OnTop<Metralla>(w, pig);
        w.host.Step(4);
        Assert.Equal(before + change, Vida(), 3);
        Assert.Equal(gone, piece.isDestroyed);
        if (target == "boar") Assert.False(w.enemy!.Camuflaje);
        // Outside the hand-over the camera is left alone.
        Assert.Null(w.cam.target);
        Assert.Empty(w.host.Errors);
    }

    /// <summary>
    /// Shrapnel takes 3, so a pig with 10 is left with 7 and draws the camera, while one with 2
    /// dies and must not.
    /// </summary>
    [Theory]
    [InlineData("team", 10f, true)]
    [InlineData("boar", 10f, true)]
    [InlineData("side two", 10f, true)]
    // A pig that the piece kills is not looked at (its side still has others, so the battle goes on).
    [InlineData("team", 2f, false)]
    [InlineData("boar", 2f, false)]
    [InlineData("side two", 2f, false)]
    public void During_the_hand_over_the_camera_looks_at_a_pig_shrapnel_hurts_while_it_lives(string target, float vida, bool looks)
    {
        var run = target == "side two" ? RuleKit.TwoTeams() : new Battle.BattleRun();
        run.host.RunSeconds(3);
        Entity pig;
        if (target == "boar")
        {
            run.enemies[0].vida = vida;
            pig = run.enemies[0].entity;
        }
        else
        {
            var dp = target == "team" ? run.players[1] : RuleKit.SideTwo(run)[0];
            dp.vida = vida;
            pig = dp.entity;
        }
        var cam = run.engine.FindWithTag("MainCamera")!.GetComponent<Brambleton.Game.Controls.CamaraSeguimiento>()!;
        run.turnos.FuncionCorrutina();
        // Cleared after the hand-over has started, so that a target found later was set by the
        // shrapnel and not by the hand-over itself.
        cam.target = null;
        run.engine.Spawn(Piece<Metralla>(500f), pig.transform.position + new Vector3(0, 0.95f, 0), Quaternion.Identity);
        run.host.Step(3);
        // Rules out the other explanation for a camera that does not look: the battle must still
        // be going on after the death.
        Assert.False(run.turnos.endMatch);
        Assert.Equal(looks, cam.target == pig.transform);
    }

    [Theory]
    [InlineData("team")]
    [InlineData("boar")]
    [InlineData("side two")]
    public void Healing_shrapnel_adds_five_to_whichever_pig_it_touches_and_shows_it(string target)
    {
        var w = RuleKit.World(multijugador: target == "side two");
        Entity pig = target switch
        {
            "team" => w.pig.entity,
            "boar" => w.enemy!.entity,
            _ => w.turnos.enemigos[0],
        };
        void Set(float v)
        {
            if (target == "boar") w.enemy!.vida = v;
            else pig.GetComponent<DisparoPlayer>()!.vida = v;
        }
        float Vida() => target == "boar" ? w.enemy!.vida : pig.GetComponent<DisparoPlayer>()!.vida;
        Set(10);
        w.cam.movimiento = false;
        w.cam.target = null;
        var piece = OnTop<MetrallaSanacion>(w, pig);
        w.host.Step(4);
        Assert.Equal(15f, Vida(), 3);
        Assert.True(piece.isDestroyed);
        // No hand-over was started here, yet the camera turns to the healed pig; damaging shrapnel
        // does that only during a hand-over.
        Assert.Same(pig.transform, w.cam.target);
        Assert.Empty(w.host.Errors);
    }

    // ------------------------------------------------------------------ the enemy grenade

    [Theory]
    [InlineData("ground", 1f)]
    [InlineData("team", 1f)]
    [InlineData("boar", 2f)]
    public void An_enemy_grenade_waits_its_fuse_after_landing_and_twice_as_long_on_a_boar(string on, float times)
    {
        // The grenade is spawned touching its target, so landing takes no time worth counting and
        // the measured time is the fuse alone.
        var w = RuleKit.World();
        Entity under = on switch
        {
            "team" => w.pig.entity,
            "boar" => w.enemy!.entity,
            _ => w.engine.Spawn(RuleKit.Marker("spot"), new Vector3(5, -0.8f, 0), Quaternion.Identity),
        };
        var t = Piece<GranadaEnemigo>(500f, g =>
        {
            g.chispas = RuleKit.Marker("sparks");
            g.metralla = RuleKit.Marker("shrapnel");
        });
        var g = w.engine.Spawn(t, under.transform.position + new Vector3(0, 0.95f, 0), Quaternion.Identity);
        var fuse = g.GetComponent<GranadaEnemigo>()!;
        // The fuse is drawn at random when the grenade is made; its range is checked here, before
        // the next line replaces it with a known 0.5 s.
        Assert.InRange(fuse.timeExploit, 0f, 2f);
        fuse.timeExploit = 0.5f;
        float start = w.engine.Time.time;
        Assert.True(w.host.RunUntil(() => g.isDestroyed, 2f), "the grenade never went off");
        // To one decimal this is 0.5 s on the ground or on a team pig and 1.0 s on a boar, both
        // well inside the 2 s limit of the wait.
        Assert.Equal(0.5f * times, w.engine.Time.time - start, 1);
        Assert.Equal(1, RuleKit.Count(w.engine, "shrapnel"));
        Assert.Equal(1, RuleKit.Count(w.engine, "sparks"));
    }
}
