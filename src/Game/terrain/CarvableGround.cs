using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Battle;
using Brambleton.Platform;

namespace Brambleton.Game.Terrain;

/// <summary>
/// Ground that blasts dig into: the field's ground pieces and islands held as a <see cref="GroundMask"/>,
/// drawn chunk by chunk in the terrain's own tiles and given colliders fitted to the mask. A crater
/// clears a disc, darkens a rim around it and rebuilds the outlines of the chunks it touched only.
/// Loose lumps stay where they are: the field never settles, so aiming stays predictable.
/// </summary>
public sealed class CarvableGround : Component
{
    /// <summary>Width of the scorched ring around a crater, in world units.</summary>
    public const float RimWidth = 0.35f;

    /// <summary>How dark the rim is at the crater's edge (1 leaves the colour alone).</summary>
    public const float RimShade = 0.5f;

    /// <summary>Width of the ink line drawn along a crater's edge, in world units.</summary>
    public const float InkWidth = 0.05f;

    /// <summary>The art's outline colour.</summary>
    private static readonly byte[] Ink = [0x2B, 0x1D, 0x2E];

    /// <summary>Most texels per world unit the ground is painted at, to bound its memory on big screens.</summary>
    public const float MaxTexelsPerUnit = 64f;

    /// <summary>The cell grid of the field's carvable ground.</summary>
    public GroundMask mask { get; private set; } = null!;

    /// <summary>Milliseconds the last carve took (mask, pictures and colliders).</summary>
    public double lastCarveMs { get; private set; }

    /// <summary>Milliseconds of the last carve spent on the mask and the colliders (outlines, and the physics' pieces cut from them).</summary>
    public double lastOutlineMs { get; private set; }

    /// <summary>Milliseconds of the last carve spent on the mask and the outlines, before the physics took them.</summary>
    public double lastMaskMs { get; private set; }

    /// <summary>Managed bytes the last carve allocated on the mask and outlines (none once its buffers have grown).</summary>
    public long lastMaskBytes { get; private set; }

    /// <summary>Managed bytes the last carve allocated in the physics, rebuilding the colliders.</summary>
    public long lastColliderBytes { get; private set; }

    /// <summary>Milliseconds of the last carve spent repainting the chunks' pictures.</summary>
    public double lastRepaintMs { get; private set; }

    /// <summary>Milliseconds building the ground took (mask, pictures and colliders).</summary>
    public double buildMs { get; private set; }

    /// <summary>Chunk pictures the ground holds now.</summary>
    public int textureCount => Textures().Count();

    /// <summary>Bytes of the chunk pictures' texels (what a graphics card holds for them too).</summary>
    public long textureBytes => Textures().Sum(t => (long)t.Pixels.Length);

    private IEnumerable<Texture2D> Textures() => chunks.Values.Select(c => c.texture).OfType<Texture2D>().Distinct();

    /// <summary>Regions whose collider the last carve rebuilt.</summary>
    public int lastRegionsRebuilt { get; private set; }

    /// <summary>Chunks of untouched deep ground the last carve opened up (their square became a collider per region).</summary>
    public int lastChunksOpened { get; private set; }

    /// <summary>Chunks the last carve dug into for the first time (given a picture of their own).</summary>
    public int lastFirstDigs { get; private set; }

    /// <summary>A hash of every chunk's picture: two grounds dug alike hash alike.</summary>
    public ulong PictureHash()
    {
        ulong hash = 14695981039346656037UL;
        foreach (var (key, c) in chunks.OrderBy(p => p.Key))
        {
            if (c.texture == null) continue;
            hash = (hash ^ (ulong)(key.Item1 * 7919 + key.Item2)) * 1099511628211UL;
            foreach (ulong word in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(c.texture.Pixels)) hash = (hash ^ word) * 1099511628211UL;
        }
        return hash;
    }

    /// <summary>How much a crater's floor must face up (the cosine of its slope) before the surface band grows on it.</summary>
    public const float BandFrom = 0.35f;

    /// <summary>Over how much more facing up the band grows from nothing to its full depth.</summary>
    public const float BandFade = 0.3f;

    /// <summary>How far past a crater's edge its picture changes: the rim, or the band on its floor.</summary>
    private const float Reach = TerrainPainter.BandDepth > RimWidth ? TerrainPainter.BandDepth : RimWidth;

    /// <summary>Puffs of dust a crater raises.</summary>
    public const int PuffsPerCrater = 7;

    /// <summary>Lumps thrown per unit of crater radius.</summary>
    public const int ClodsPerUnit = 5;

    private Sprite clod = null!;
    private Sprite dust = null!;
    private TerrainPainter painter = null!;
    /// <summary>The surface tile's column under each texel column of the field, chunk by chunk (-1 where no piece is).</summary>
    private int[] columns = [];
    private int order;
    private float texelsPerUnit;
    private int texels;
    private readonly Dictionary<(int, int), Chunk> chunks = new();

    private sealed class Chunk
    {
        public SpriteRenderer? picture;
        public Texture2D? texture;
        /// <summary>The texture is one several chunks show (deep fill looks the same all along a row); copied at the first dig.</summary>
        public bool shared;
        /// <summary>Texels already darkened by a rim, made at the first dig.</summary>
        public bool[]? rimmed;
    }

    /// <summary>The collider of each region with ground in it, on its chunk's outline entity.</summary>
    private readonly Dictionary<(int, int), ChainCollider2D> colliders = new();

    /// <summary>Scenery standing on the carvable ground: it has no body, so it goes when its footing does.</summary>
    private readonly List<Entity> scenery = new();

    /// <summary>The scenery template's name begins so; a tree over a crater would otherwise hang in the air.</summary>
    private const string SceneryPrefix = "Adorno ";

    /// <summary>The ditches' far walls laid as scenery for solid ground: this ground paints them into its own pictures, where craters can bite them.</summary>
    private readonly List<Entity> ditchWalls = new();

    /// <summary>The ditch wall scenery's name begins so.</summary>
    private const string WallPrefix = "Pared ";

    /// <summary>
    /// Takes note of the scenery standing on the ground, so it can go with its footing, and hides
    /// the ditch walls' scenery: a wall that stayed whole would hang over the holes dug under it.
    /// </summary>
    public override void Start()
    {
        foreach (var r in engine.FindObjectsOfType<SpriteRenderer>())
        {
            var d = r.entity;
            if (d.transform.parent is { } up && up.entity.name.StartsWith(WallPrefix, StringComparison.Ordinal) && up.parent == null && !ditchWalls.Contains(up.entity))
                ditchWalls.Add(up.entity);
            if (!d.name.StartsWith(SceneryPrefix, StringComparison.Ordinal) || d.transform.parent != null) continue;
            var foot = d.transform.position;
            if (mask.SolidAt(new Vector2(foot.X, foot.Y - 0.15f))) scenery.Add(d);
        }
        foreach (var w in ditchWalls) w.SetActive(false);
    }

    /// <summary>Solid ground laid in its place (the setup panel's switch) shows the walls' scenery again.</summary>
    public override void OnDestroy()
    {
        foreach (var w in ditchWalls)
            if (w != null && !w.isDestroyed) w.SetActive(true);
    }

    /// <summary>Builds the carvable ground of a field in place of its solid blocks (platforms excepted).</summary>
    public static CarvableGround Build(Engine e, IReadOnlyList<TerrainPiece> terrain, string look, BattleAssets a, int order)
    {
        var root = e.CreateEntity("Suelo excavable");
        var g = root.AddComponent<CarvableGround>();
        var watch = Stopwatch.StartNew();
        g.Fill(e, terrain, look, a, order);
        g.Warm();
        for (int k = 0; k < Spares; k++) g.Update();
        g.buildMs = watch.Elapsed.TotalMilliseconds;
        return g;
    }

    /// <summary>
    /// Buffers for chunks' first digs, made on quiet frames: fresh memory costs the system a page
    /// fault per page on first touch, which in the middle of a crater was a tenth of a millisecond a chunk.
    /// </summary>
    private readonly Stack<byte[]> sparePictures = new();
    private readonly Stack<bool[]> spareRims = new();

    /// <summary>How many of each spare buffer are kept ready: a big crater's first dig into fresh ground.</summary>
    private const int Spares = 8;

    private bool dugThisFrame;

    /// <summary>Tops up the spare buffers, one of each a frame, on frames without a crater.</summary>
    public override void Update()
    {
        if (dugThisFrame)
        {
            dugThisFrame = false;
            return;
        }
        if (sparePictures.Count < Spares) sparePictures.Push(Touched(new byte[texels * texels * 4]));
        if (spareRims.Count < Spares) spareRims.Push(Touched(new bool[texels * texels]));
    }

    /// <summary>Writes to every page of <paramref name="buffer"/>, so the system has given it memory before a crater needs it.</summary>
    private static T[] Touched<T>(T[] buffer) where T : struct
    {
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(buffer.AsSpan());
        for (int i = 0; i < bytes.Length; i += 4096) bytes[i] = 0;
        return buffer;
    }

    /// <summary>What stood by the last crater (kept for the next).</summary>
    private readonly List<Collider2D> near = new();

    private static bool warmed;

    /// <summary>
    /// Compiles a crater's code while the field is built: the first crater of a process would
    /// otherwise wait several milliseconds on the compiler, in the middle of a turn.
    /// </summary>
    private void Warm()
    {
        if (warmed) return;
        warmed = true;
        // A dig into a copy of a chunk's picture, and the outlining of a surface region, both thrown away.
        foreach (var (key, c) in chunks)
        {
            if (c.texture == null) continue;
            var scratch = new Chunk { texture = new Texture2D(texels, texels, (byte[])c.texture.Pixels.Clone(), "warm") };
            var corner = Corner(key.Item1, key.Item2);
            Dig(scratch, key.Item1, corner, corner + new Vector2(GroundMask.ChunkUnits / 2f), 0.5f);
            break;
        }
        mask.Warm();
        // Ahead-of-time code has nothing left to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        JitWarmUp.Prepare(typeof(CarvableGround), nameof(Carve));
        JitWarmUp.Prepare(typeof(CarvableGround), nameof(Dig));
        JitWarmUp.Prepare(typeof(GroundMask), nameof(GroundMask.Carve));
        JitWarmUp.Prepare(typeof(GroundMask), nameof(GroundMask.OutlineRegion));
        JitWarmUp.Prepare(typeof(MarchingLoops), nameof(MarchingLoops.Trace));
        JitWarmUp.Prepare(typeof(Dust), nameof(Dust.Raise));
        JitWarmUp.Prepare(typeof(Clods), nameof(Clods.Throw));
    }

    private void Fill(Engine e, IReadOnlyList<TerrainPiece> terrain, string look, BattleAssets a, int order)
    {
        mask = new GroundMask(terrain);
        var edge = a.Sprite($"terrain.{look}");
        var fill = a.Sprite($"terrain.{look}.fill");
        texelsPerUnit = MathF.Min(MaxTexelsPerUnit, MathF.Max(16f, edge.pixelsPerUnit));
        texels = (int)MathF.Ceiling(texelsPerUnit * GroundMask.ChunkUnits);
        var pieces = terrain.Where(GroundMask.Carvable).ToList();
        clod = Clod(fill);
        dust = Dust.Puff(EarthColour(fill));
        this.order = order;
        painter = new TerrainPainter(pieces, edge, fill, terrain);
        columns = new int[mask.chunksX * texels];
        float step = GroundMask.ChunkUnits / (float)texels;
        for (int cx = 0; cx < mask.chunksX; cx++)
            for (int tx = 0; tx < texels; tx++) columns[cx * texels + tx] = painter.SurfaceColumn(Corner(cx, 0).X + (tx + 0.5f) * step);
        for (int cy = 0; cy < mask.chunksY; cy++)
            for (int cx = 0; cx < mask.chunksX; cx++)
            {
                var corner = Corner(cx, cy);
                var chunk = new Chunk();
                // Deep fill repeats along a row: such a chunk takes the row's picture for its place in the repeat, unpainted.
                var fillKey = painter.FillKey(corner, GroundMask.ChunkUnits);
                Texture2D? known = null;
                if (fillKey is { } fk) fillRow.TryGetValue((cy, fk.piece, fk.phase), out known);
                var pixels = known == null ? painter.Paint(corner, GroundMask.ChunkUnits, texels) : null;
                if (known != null || pixels != null)
                {
                    chunk.texture = known ?? Shared(pixels!, $"suelo {cx},{cy}");
                    if (fillKey is { } k) fillRow[(cy, k.piece, k.phase)] = chunk.texture;
                    var picture = e.CreateEntity($"Suelo {cx},{cy}", transform);
                    picture.transform.position = new Vector3(corner.X, corner.Y, 0);
                    chunk.picture = picture.AddComponent<SpriteRenderer>();
                    chunk.picture.sprite = Sprite.FromTexture(chunk.texture, GroundMask.ChunkUnits, Vector2.Zero);
                    chunk.picture.sortingOrder = order;
                }
                if (chunk.texture != null) chunks[(cx, cy)] = chunk;
                if (mask.AllSolid(cx, cy))
                {
                    // Untouched deep ground: one square for the chunk until a crater reaches it.
                    var whole = Outline(e, cx, cy);
                    whole.AddLoop(mask.ChunkSquare(cx, cy, corner), mask.ChunkSeams(cx, cy));
                    wholeChunks[(cx, cy)] = whole;
                    continue;
                }
                Regions(e, cx, cy, null);
            }
        // A texture more than one chunk shows is copied by whichever digs into it first, the first painted included.
        foreach (var group in chunks.Values.Where(c => c.texture != null).GroupBy(c => c.texture))
            if (group.Count() > 1)
                foreach (var c in group) c.shared = true;
        painted.Clear();
        fillRow.Clear();
    }

    /// <summary>The picture of each row's deep fill, by piece and place along the repeat.</summary>
    private readonly Dictionary<(int row, int piece, int phase), Texture2D> fillRow = new();

    /// <summary>A new collider on chunk (cx, cy)'s outline entity, made with the first.</summary>
    private ChainCollider2D Outline(Engine e, int cx, int cy, Entity? on = null)
    {
        if (on == null)
        {
            var corner = Corner(cx, cy);
            // The outline lives apart from the picture, so an empty outline is never fitted to the sprite.
            on = e.CreateEntity($"Contorno {cx},{cy}", transform);
            on.tag = Tags.Ground;
            on.transform.position = new Vector3(corner.X, corner.Y, 0);
        }
        var collider = on.AddComponent<ChainCollider2D>();
        collider.friction = 0.9f;
        return collider;
    }

    /// <summary>A collider for each region of chunk (cx, cy) that has ground, on <paramref name="on"/> or a new outline entity.</summary>
    private void Regions(Engine e, int cx, int cy, Entity? on)
    {
        var corner = Corner(cx, cy);
        for (int ry = cy * GroundMask.RegionsPerChunk; ry < (cy + 1) * GroundMask.RegionsPerChunk; ry++)
            for (int rx = cx * GroundMask.RegionsPerChunk; rx < (cx + 1) * GroundMask.RegionsPerChunk; rx++)
            {
                // Digging only takes ground away: a region with none never needs a collider.
                if (!mask.AnySolid(rx, ry)) continue;
                var collider = Outline(e, cx, cy, on);
                on = collider.entity;
                mask.OutlineRegion(rx, ry, corner, collider);
                colliders[(rx, ry)] = collider;
            }
    }

    /// <summary>Chunks of untouched deep ground, each held by one square collider (fewer bodies for the physics to keep).</summary>
    private readonly Dictionary<(int, int), ChainCollider2D> wholeChunks = new();

    /// <summary>Painted chunks by a hash of their texels, so identical ones share one texture.</summary>
    private readonly Dictionary<ulong, List<Texture2D>> painted = new();

    /// <summary>A texture for these texels: one already made with the very same texels (shared), or a new one.</summary>
    private Texture2D Shared(byte[] pixels, string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (ulong word in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(pixels)) hash = (hash ^ word) * 1099511628211UL;
        if (!painted.TryGetValue(hash, out var same)) painted[hash] = same = new List<Texture2D>(1);
        foreach (var t in same)
            if (t.Pixels.AsSpan().SequenceEqual(pixels)) return t;
        var made = new Texture2D(texels, texels, pixels, name);
        same.Add(made);
        return made;
    }

    private Vector2 Corner(int cx, int cy) => mask.origin + new Vector2(cx, cy) * GroundMask.ChunkUnits;

    /// <summary>
    /// Digs a crater of <paramref name="radius"/> at <paramref name="centre"/>: the ground inside
    /// goes, a rim around it darkens, and whatever stood nearby is woken to fall if it lost its footing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Carve(Vector2 centre, float radius)
    {
        if (radius <= 0) return;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var changed = mask.Carve(centre, radius);
        lastChunksOpened = 0;
        lastFirstDigs = 0;
        foreach (var key in changed)
        {
            var (cx, cy) = (key.x / GroundMask.RegionsPerChunk, key.y / GroundMask.RegionsPerChunk);
            if (wholeChunks.Remove((cx, cy), out var whole))
            {
                // The first crater in deep ground: its square gives way to a collider per region, outlined as the mask is now.
                whole.ClearLoops();
                Regions(engine, cx, cy, whole.entity);
                lastChunksOpened++;
            }
            else if (colliders.TryGetValue(key, out var collider))
                mask.OutlineRegion(key.x, key.y, Corner(cx, cy), collider);
        }
        lastMaskMs = watch.Elapsed.TotalMilliseconds;
        lastMaskBytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // A query brings the physics up to date: the new outlines are cut into pieces here, so the
        // rebuild is counted with the colliders, and the bodies found are the ones by the new shapes.
        engine.Physics2D.OverlapCircle(centre, radius + 1.5f, near);
        lastOutlineMs = watch.Elapsed.TotalMilliseconds;
        lastColliderBytes = GC.GetAllocatedBytesForCurrentThread() - bytes0 - lastMaskBytes;
        // Pictures follow the disc itself, not the cells, so the crater's edge is as smooth as the screen.
        int c0 = (int)MathF.Floor((centre.X - radius - Reach - mask.origin.X) / GroundMask.ChunkUnits);
        int c1 = (int)MathF.Floor((centre.X + radius + Reach - mask.origin.X) / GroundMask.ChunkUnits);
        int r0 = (int)MathF.Floor((centre.Y - radius - Reach - mask.origin.Y) / GroundMask.ChunkUnits);
        int r1 = (int)MathF.Floor((centre.Y + radius + Reach - mask.origin.Y) / GroundMask.ChunkUnits);
        for (int cy = r0; cy <= r1; cy++)
            for (int cx = c0; cx <= c1; cx++)
                if (chunks.TryGetValue((cx, cy), out var c) && c.texture != null) Dig(c, cx, Corner(cx, cy), centre, radius);
        lastRegionsRebuilt = changed.Count;
        lastCarveMs = watch.Elapsed.TotalMilliseconds;
        lastRepaintMs = lastCarveMs - lastOutlineMs;
        // Bodies resting on what went must feel the loss at once, asleep or not.
        foreach (var hit in near)
            if (hit != null && hit.attachedRigidbody is { } body && body.bodyType == RigidbodyType2D.Dynamic) body.WakeUp();
        near.Clear();
        for (int i = scenery.Count - 1; i >= 0; i--)
        {
            var d = scenery[i];
            if (d == null || d.isDestroyed)
            {
                scenery.RemoveAt(i);
                continue;
            }
            var foot = new Vector2(d.transform.position.X, d.transform.position.Y);
            if (Vector2.Distance(foot, centre) > radius + 0.3f || mask.SolidAt(foot - new Vector2(0, 0.15f))) continue;
            scenery.RemoveAt(i);
            Destroy(d);
        }
        if (changed.Count > 0)
        {
            Dust.Raise(engine, dust, centre, radius, PuffsPerCrater, order + 4);
            Clods.Throw(engine, clod, centre, radius, (int)MathF.Ceiling(radius * ClodsPerUnit), order + 5);
        }
        Debug.Log($"carve: ({centre.X:0.##}, {centre.Y:0.##}) r {radius:0.##}, {changed.Count} regions, {lastCarveMs:0.###} ms ({lastOutlineMs:0.###} ms outlines)");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Dig(Chunk c, int cx, Vector2 corner, Vector2 centre, float radius)
    {
        if (c.rimmed == null) lastFirstDigs++;
        if (c.shared)
        {
            // The first dig gives the chunk a picture of its own.
            var own = sparePictures.Count > 0 ? sparePictures.Pop() : new byte[texels * texels * 4];
            c.texture!.Pixels.CopyTo(own, 0);
            c.texture = new Texture2D(texels, texels, own, c.texture.name);
            c.picture!.sprite = Sprite.FromTexture(c.texture, GroundMask.ChunkUnits, Vector2.Zero);
            c.shared = false;
        }
        c.rimmed ??= spareRims.Count > 0 ? spareRims.Pop() : new bool[texels * texels];
        dugThisFrame = true;
        var px = c.texture!.Pixels;
        var rimmed = c.rimmed;
        float rim = radius + Reach;
        // Texel (x, row) covers world x = corner.X + (x + 0.5) / tpu, rows counted from the top.
        float step = GroundMask.ChunkUnits / (float)texels;
        int x0 = Math.Max(0, (int)((centre.X - rim - corner.X) / step)), x1 = Math.Min(texels - 1, (int)((centre.X + rim - corner.X) / step) + 1);
        int y0 = Math.Max(0, (int)((centre.Y - rim - corner.Y) / step)), y1 = Math.Min(texels - 1, (int)((centre.Y + rim - corner.Y) / step) + 1);
        if (x0 > x1 || y0 > y1) return;
        var band = painter.surfacePixels;
        var columns = this.columns.AsSpan(cx * texels, texels);
        // What this dig changed, texels across and rows from the top, for the upload.
        int dx0 = int.MaxValue, dx1 = -1, dr0 = int.MaxValue, dr1 = -1;
        float inner = radius - step, halfStep = step * 0.5f;
        for (int ty = y0; ty <= y1; ty++)
        {
            int row = texels - 1 - ty;
            float wy = corner.Y + (ty + 0.5f) * step - centre.Y;
            // Nothing changes past the rim, nor past the band where the floor faces the sky less
            // than the band needs; a texel of margin keeps the span from losing one to rounding.
            float reach = wy < 0 ? MathF.Max(radius + RimWidth, MathF.Min(rim, -wy / BandFrom)) : radius + RimWidth;
            float outer2 = reach * reach - wy * wy;
            // Squared, with a little room: a texel past it changes nothing, so its distance is never taken.
            float reach2 = (reach + step) * (reach + step);
            if (outer2 <= 0 && MathF.Abs(wy) > reach + step) continue;
            float outerHalf = MathF.Sqrt(MathF.Max(0, outer2)) + step;
            int xa = Math.Max(x0, (int)MathF.Floor((centre.X - outerHalf - corner.X) / step - 0.5f));
            int xb = Math.Min(x1, (int)MathF.Ceiling((centre.X + outerHalf - corner.X) / step - 0.5f));
            if (xa > xb) continue;
            // Well inside the disc every texel just goes: that span is cleared without working out its distance.
            int ia = int.MaxValue, ib = int.MinValue;
            if (inner > 0 && wy * wy < inner * inner)
            {
                float half = MathF.Sqrt(inner * inner - wy * wy);
                ia = Math.Max(xa, (int)MathF.Ceiling((centre.X - half - corner.X) / step - 0.5f));
                ib = Math.Min(xb, (int)MathF.Floor((centre.X + half - corner.X) / step - 0.5f));
            }
            bool rowChanged = false;
            int rx0 = int.MaxValue, rx1 = -1;
            for (int tx = xa; tx <= xb; tx++)
            {
                if (tx == ia && ia <= ib)
                {
                    // Alpha is each texel's high byte: cleared without a branch, noting whether any was not clear.
                    var span = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(px.AsSpan((row * texels + ia) * 4, (ib - ia + 1) * 4));
                    uint was = 0;
                    for (int n = 0; n < span.Length; n++)
                    {
                        was |= span[n];
                        span[n] &= 0x00FFFFFFu;
                    }
                    if (was >> 24 != 0)
                    {
                        rowChanged = true;
                        (rx0, rx1) = (Math.Min(rx0, ia), Math.Max(rx1, ib));
                    }
                    tx = ib;
                    continue;
                }
                int k = row * texels + tx;
                // Sky stays sky.
                if (px[k * 4 + 3] == 0) continue;
                float wx = corner.X + (tx + 0.5f) * step - centre.X;
                float d2 = wx * wx + wy * wy;
                if (d2 >= reach2) continue;
                float d = MathF.Sqrt(d2);
                float e = d - radius;
                bool touched = false;
                if (e < halfStep)
                {
                    // Half a texel of fade keeps the edge from stepping.
                    float keep = Math.Clamp(e / step + 0.5f, 0f, 1f);
                    px[k * 4 + 3] = (byte)(px[k * 4 + 3] * keep);
                    if (keep <= 0) goto next;
                    touched = true;
                }
                int src = -1;
                // The band reaches this texel only where the floor faces up by BandFrom and a share of BandFade
                // growing with its depth: tried first without dividing, with room for rounding.
                if (wy < 0 && e < TerrainPainter.BandDepth && -wy > d * ((BandFrom + BandFade * MathF.Max(0, e) * (1f / TerrainPainter.BandDepth)) * 0.999f) && columns[tx] >= 0)
                {
                    // Where the crater's floor faces the sky the surface band grows back along it, thinning up the steep sides.
                    float up = d > 1e-4f ? -wy / d : 0f;
                    float thick = TerrainPainter.BandDepth * Math.Clamp((up - BandFrom) / BandFade, 0f, 1f);
                    if (thick > 0 && e < thick)
                    {
                        src = painter.SurfaceIndex(columns[tx], MathF.Max(0, e) / thick * TerrainPainter.BandDepth);
                        if (band[src + 3] == 0) src = -1;
                    }
                }
                if (src >= 0)
                {
                    for (int ch = 0; ch < 3; ch++) px[k * 4 + ch] = band[src + ch];
                    rimmed[k] = true;
                    touched = true;
                }
                else if (e < InkWidth)
                {
                    // The art's own ink line along the new edge, fading out as it leaves the crater.
                    float ink = 1f - Math.Clamp(e / InkWidth, 0f, 1f) * 0.6f;
                    for (int ch = 0; ch < 3; ch++) px[k * 4 + ch] = (byte)(px[k * 4 + ch] + (Ink[ch] - px[k * 4 + ch]) * ink);
                    rimmed[k] = true;
                    touched = true;
                }
                else if (e < RimWidth && !rimmed[k])
                {
                    rimmed[k] = true;
                    float shade = RimShade + (1 - RimShade) * Math.Clamp(e / RimWidth, 0f, 1f);
                    for (int ch = 0; ch < 3; ch++) px[k * 4 + ch] = (byte)(px[k * 4 + ch] * shade);
                    touched = true;
                }
            next:
                if (touched)
                {
                    rowChanged = true;
                    (rx0, rx1) = (Math.Min(rx0, tx), Math.Max(rx1, tx));
                }
            }
            if (!rowChanged) continue;
            (dx0, dx1) = (Math.Min(dx0, rx0), Math.Max(dx1, rx1));
            (dr0, dr1) = (Math.Min(dr0, row), Math.Max(dr1, row));
        }
        // Only the part that changed goes to the graphics card again.
        if (dx1 >= 0) c.texture.ApplyRegion(dx0, dr0, dx1 - dx0 + 1, dr1 - dr0 + 1);
    }

    /// <summary>The colour at the middle of the fill tile: the earth under the surface.</summary>
    private static byte[] EarthColour(Sprite fill)
    {
        var t = fill.texture.Pixels;
        int at = ((fill.rect.y + fill.rect.height / 2) * fill.texture.width + fill.rect.x + fill.rect.width / 2) * 4;
        return [t[at], t[at + 1], t[at + 2]];
    }

    /// <summary>A round lump in the colour of the earth under the surface, inked round as the art is.</summary>
    private static Sprite Clod(Sprite fill)
    {
        const int n = 16;
        var earth = EarthColour(fill);
        var px = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = MathF.Sqrt((x - 7.5f) * (x - 7.5f) + (y - 7.5f) * (y - 7.5f));
                if (d > 7.5f) continue;
                int k = (y * n + x) * 4;
                bool rim = d > 5.8f;
                for (int ch = 0; ch < 3; ch++) px[k + ch] = rim ? Ink[ch] : earth[ch];
                px[k + 3] = 255;
            }
        return Sprite.FromTexture(new Texture2D(n, n, px, "terron"), 1f);
    }

    /// <summary>Texels along a chunk picture's side.</summary>
    public int texelsPerChunk => texels;

    /// <summary>The texels of chunk (<paramref name="cx"/>, <paramref name="cy"/>)'s picture, rows top first; null where it has none.</summary>
    public byte[]? PictureOf(int cx, int cy) => chunks.TryGetValue((cx, cy), out var c) ? c.texture?.Pixels : null;

    /// <summary>The texture chunk (<paramref name="cx"/>, <paramref name="cy"/>) shows; null where it has none.</summary>
    public Texture2D? TextureOf(int cx, int cy) => chunks.TryGetValue((cx, cy), out var c) ? c.texture : null;

    /// <summary>The ground's picture at a world point: red, green, blue, alpha; clear where nothing is painted.</summary>
    public (byte r, byte g, byte b, byte a) TexelAt(Vector2 world)
    {
        var rel = (world - mask.origin) / GroundMask.ChunkUnits;
        int cx = (int)MathF.Floor(rel.X), cy = (int)MathF.Floor(rel.Y);
        if (!chunks.TryGetValue((cx, cy), out var c) || c.texture == null) return default;
        int tx = Math.Clamp((int)((rel.X - cx) * texels), 0, texels - 1), ty = Math.Clamp((int)((rel.Y - cy) * texels), 0, texels - 1);
        int k = ((texels - 1 - ty) * texels + tx) * 4;
        var px = c.texture.Pixels;
        return (px[k], px[k + 1], px[k + 2], px[k + 3]);
    }

    /// <summary>The carvable ground of the scene, if the battle has one.</summary>
    public static CarvableGround? Of(Engine e) => e.FindObjectOfType<CarvableGround>();
}
