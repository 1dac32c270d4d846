/*
 * Builds the pig and boar entity trees and poses them from clips. BuildPlayer and BuildEnemy both
 * call Build for the common tree, then hang their own gear on it. Build also stores each rig's
 * joints, rest values and face sprites in Rigs, keyed by the model entity. A clip from ToClip
 * calls Sample, which looks the rig up there, evaluates the clip into the rig's scratch pose and
 * lets Apply write the joints. A clip therefore has to be played on the model entity, not on the
 * root.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>Builds pig entity trees from the art library's parts.</summary>
public static class PigRigBuilder
{
    /// <summary>
    /// Runs parallel to HandItemSprites: the same index gives the entity name and its sprite, so
    /// add or reorder entries in both.
    /// </summary>
    public static readonly string[] HandItemFields = ["Granada", "GranadaCurativa", "GranadaPrecision", "Sedante", "Veneno", "Bellota", "Control"];
    static readonly string[] HandItemSprites = ["item.grenade", "item.healing", "item.precision", "item.sedative", "item.poison", "item.acorn", "item.remote"];

    /// <summary>The team's pig in skin <paramref name="skin"/> (0 to 15), all gear hidden.</summary>
    public static PigRig BuildPlayer(Engine engine, ArtLibrary art, Transform? parent = null, int skin = 0, int sortingBase = 100)
    {
        // Skin numbers outside the range are clamped, and the name takes two digits, so skin 3
        // asks for "pig.body.skin03".
        var rig = Build(engine, art, parent, "pig.", $"pig.body.skin{Math.Clamp(skin, 0, PigArt.SkinCount - 1):00}", sortingBase, true);
        var casco = rig.Part("Casco").transform;
        rig.cascoArt = Piece(engine, art, casco, "CascoArt", "pig.gear.artillery", sortingBase + 16, false);
        rig.cascoMed = Piece(engine, art, casco, "CascoMed", "pig.gear.medic", sortingBase + 16, false);
        rig.cascoGra = Piece(engine, art, casco, "CascoGra", "pig.gear.grenadier", sortingBase + 16, false);
        rig.mochila = Piece(engine, art, rig.Part("Mochila").transform, "MochilaTecnico", "pig.gear.backpack", sortingBase + 4, false);
        // Beside the health bar, where the rank reads at a glance.
        var insigniaEntity = engine.CreateEntity("Insignia", rig.root.transform);
        insigniaEntity.transform.localPosition = new Vector3(-0.78f, 1.3f, 0);
        // Added after Build has run, so Part("Insignia") finds an entity on player pigs and throws
        // on boars.
        rig.parts["Insignia"] = insigniaEntity;
        var insignia = insigniaEntity.transform;
        rig.ranks = new Entity[4];
        for (int i = 0; i < 4; i++) rig.ranks[i] = Piece(engine, art, insignia, $"Rango{i + 1}", $"pig.rank{i + 1}", sortingBase + 44, false);
        var hand = rig.Part("Mano").transform;
        for (int i = 0; i < HandItemFields.Length; i++)
            rig.handItems[HandItemFields[i]] = Piece(engine, art, hand, HandItemFields[i], HandItemSprites[i], sortingBase + 20, false);
        return rig;
    }

    /// <summary>The enemy boar, shown (not camouflaged); its box is built hidden.</summary>
    public static PigRig BuildEnemy(Engine engine, ArtLibrary art, Transform? parent = null, int sortingBase = 100)
    {
        var rig = Build(engine, art, parent, "boar.", "boar.body", sortingBase, false);
        rig.bellotaEnMano = Piece(engine, art, rig.Part("Mano").transform, "BellotaEnMano", "item.acorn", sortingBase + 20, false);
        rig.cajaSorpresa = Piece(engine, art, rig.root.transform, "CajaSorpresa", "boar.box", sortingBase + 30, false);
        rig.cajaSorpresa.transform.localPosition = new Vector3(0, -0.3f, 0);
        // The body hangs under facing while the box hangs under root, so facing can be hidden
        // without hiding the box.
        rig.cerdoSkin.Add(rig.facing);
        return rig;
    }

    static PigRig Build(Engine e, ArtLibrary art, Transform? parent, string pre, string bodySprite, int sortingBase, bool player)
    {
        var root = e.CreateEntity(player ? "Cerdo Jugador" : "Cerdo Enemigo", parent);
        var model = e.CreateEntity("Modelo", root.transform);
        var facing = e.CreateEntity(PigLayout.FacingRoot, model.transform);
        var pose = e.CreateEntity(PigLayout.PoseRoot, facing.transform);
        var parts = new Dictionary<string, Entity>();
        var joints = new Transform?[PigPose.JointCount];
        var rests = new PigPart[PigPose.JointCount];
        SpriteRenderer? bodyRenderer = null, eyes = null, mouth = null;
        foreach (var part in PigLayout.Parts)
        {
            // A parent must come before its children in PigLayout.Parts, or this lookup throws.
            var parentT = part.Parent == "" ? pose.transform : parts[part.Parent].transform;
            var ent = e.CreateEntity(part.Name, parentT);
            ent.transform.localPosition = new Vector3(part.X, part.Y, 0);
            ent.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, part.Angle * MathF.PI / 180f);
            ent.transform.localScale = new Vector3(part.Scale, part.Scale, 1);
            parts[part.Name] = ent;
            // Parts without a joint keep their rest transform for good; the others are filed by
            // joint number so that Sample can reach them without a name lookup.
            if (part.Joint is { } j) { joints[(int)j] = ent.transform; rests[(int)j] = part; }
            string? spriteName = part.Sprite switch
            {
                "" => null,
                "body" => bodySprite,
                _ => pre + part.Sprite,
            };
            // A part with no sprite, or one the library lacks, stays as a bare anchor: it is
            // already in parts, so children can still hang from it.
            if (spriteName is null || !art.TryGet(spriteName, out var sprite)) continue;
            var r = ent.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = sortingBase + part.Order;
            if (part.Shade < 1) r.color = new Color(part.Shade, part.Shade, part.Shade);
            if (part.Name == "Cuerpo") bodyRenderer = r;
            if (part.Name == "Ojos") eyes = r;
            if (part.Name == "Boca") mouth = r;
        }

        // The array order is a contract: Sample indexes it with the PigFace value, as it does the
        // mouths below with PigMouth, where Closed is 0 and Open is 1.
        var faces = new[] { "open", "closed", "hurt", "dead" }.Select(f => art.Get($"{pre}eyes.{f}")).ToArray();
        var mouths = new[] { "closed", "open" }.Select(m => art.Get($"{pre}mouth.{m}")).ToArray();
        // Keyed by model because that is the entity Sample receives as the clip's root.
        Rigs.AddOrUpdate(model, new PigParts(pose.transform, joints!, rests, eyes, mouth, faces, mouths));
        var facingComponent = model.AddComponent<PigFacing>();
        facingComponent.defaultRight = player;

        var arma = e.CreateEntity("Arma", root.transform);
        var launch = e.CreateEntity("PosInstancia", arma.transform);
        if (player)
        {
            // The launcher on the shoulder, hidden until a launcher weapon is chosen.
            arma.transform.localPosition = new Vector3(0.08f, -0.22f, 0);
            var tube = arma.AddComponent<SpriteRenderer>();
            tube.sprite = art.Get("pig.launcher");
            tube.sortingOrder = sortingBase + 17;
            launch.transform.localPosition = new Vector3(0.95f, 0.02f, 0);
            arma.SetActive(false);
        }
        else
        {
            // The boar throws from its hand: an aiming pivot at the shoulder, shots leave above it.
            arma.transform.localPosition = new Vector3(0.1f, -0.1f, 0);
            launch.transform.localPosition = new Vector3(0.6f, 0.35f, 0);
        }

        var bar = Piece(e, art, root.transform, "BarraSalud", "pig.healthbar.back", sortingBase + 40, true);
        bar.transform.localPosition = new Vector3(0, 1.3f, 0);
        var fillEntity = Piece(e, art, bar.transform, "Relleno", player ? "pig.healthbar.fill" : "boar.healthbar.fill", sortingBase + 41, true);
        // Starts half a unit left of the bar's centre, so scaling x empties the bar towards the
        // left.
        fillEntity.transform.localPosition = new Vector3(-0.5f, 0, 0);

        var label = Piece(e, art, root.transform, "Nombre", "pig.namelabel", sortingBase + 40, true);
        label.transform.localPosition = new Vector3(0, 1.68f, 0);
        var text = label.AddComponent<TextRenderer>();
        text.characterSize = 0.34f;
        text.color = Color.FromHex(player ? 0x244F9Au : 0x9E2222u);
        text.outlineColor = Color.clear;
        text.sortingOrder = sortingBase + 42;
        // The boar's label is built but inactive, which keeps nameLabel and nameText set for both
        // kinds of pig.
        if (!player) label.SetActive(false);

        var marker = Piece(e, art, root.transform, "Marcador", player ? "pig.marker" : "boar.marker", sortingBase + 43, false);
        marker.transform.localPosition = new Vector3(0, 2.4f, 0);
        var chute = Piece(e, art, root.transform, "Paracaidas", "pig.parachute", sortingBase - 5, player);
        chute.transform.localPosition = new Vector3(0, 1.05f, 0);

        return new PigRig
        {
            root = root,
            model = model,
            facing = facing,
            pose = pose,
            parts = parts,
            body = bodyRenderer!,
            arma = arma,
            posInstancia = launch.transform,
            healthBar = bar,
            healthFill = fillEntity.GetComponent<SpriteRenderer>()!,
            nameLabel = label,
            nameText = text,
            marker = marker,
            parachute = chute,
            posPedo = parts["Pedo"].transform,
            posEructo = parts["Eructo"].transform,
        };
    }

    /// <summary>
    /// The order is absolute, so callers add sortingBase themselves; they also set the position
    /// where it matters.
    /// </summary>
    static Entity Piece(Engine e, ArtLibrary art, Transform parent, string name, string sprite, int order, bool active)
    {
        var ent = e.CreateEntity(name, parent);
        var r = ent.AddComponent<SpriteRenderer>();
        r.sprite = art.Get(sprite);
        r.sortingOrder = order;
        if (!active) ent.SetActive(false);
        return ent;
    }

    // ---- clips ----

    /// <summary>What the clips need of a built pig, found once instead of by name every frame.</summary>
    internal sealed record PigParts(Transform Pose, Transform[] Joints, PigPart[] Rests, SpriteRenderer? Eyes, SpriteRenderer? Mouth, Sprite[] Faces, Sprite[] Mouths)
    {
        /// <summary>
        /// Reused for each sample of this rig to avoid allocating per frame; its contents last only
        /// until the next Sample on the same rig.
        /// </summary>
        public readonly PigPose Scratch = new();
    }

    /// <summary>
    /// Weak keys let a discarded pig be collected along with its entry, even though the entry
    /// refers back to the pig's transforms.
    /// </summary>
    static readonly ConditionalWeakTable<Entity, PigParts> Rigs = new();

    /// <summary>An engine clip that poses a rig built here; on any other entity it does nothing.</summary>
    public static AnimationClip ToClip(PigClip def)
    {
        // The clip captures only the definition and finds the rig at each sample, so one clip can
        // drive many pigs.
        var clip = new AnimationClip(def.Name, def.Length, def.Loop, (root, time, weight) => Sample(def, root, time, weight));
        foreach (var ev in def.Events) clip.AddEvent(ev.Time, ev.Function, ev.Argument);
        return clip;
    }

    static void Sample(PigClip def, Entity root, float time, float weight)
    {
        if (weight <= 0 || !Rigs.TryGetValue(root, out var rig)) return;
        var pose = rig.Scratch;
        def.EvaluateInto(time, pose);
        // Capped so that the blends in Apply can't overshoot the target.
        weight = Math.Min(weight, 1f);
        // Joints the clip doesn't own are left untouched, so another clip can drive them.
        foreach (var j in def.Owns)
        {
            int i = (int)j;
            // The hip is the pose root, not a layout part, so it has no rest entry and is measured
            // from zero.
            if (j == PigJoint.Hip) { Apply(rig.Pose, default, pose.Joints[i], weight, true); continue; }
            var t = rig.Joints[i];
            if (t is not null) Apply(t, rig.Rests[i], pose.Joints[i], weight, false);
        }
        // Sprites can't be blended, so the face switches once the clip has at least half the
        // weight. Keep is tested first because its value, -1, can't be used as an index.
        if (weight < 0.5f) return;
        if (def.OwnsFace && pose.Face != PigFace.Keep && rig.Eyes is not null) rig.Eyes.sprite = rig.Faces[(int)pose.Face];
        if (def.OwnsMouth && pose.Mouth != PigMouth.Keep && rig.Mouth is not null) rig.Mouth.sprite = rig.Mouths[(int)pose.Mouth];
    }

    /// <summary>
    /// The target is rest plus offset for position and angle, and rest times factor for scale.
    /// Below full weight it blends from whatever the transform holds now, so the order in which
    /// clips are sampled affects the result.
    /// </summary>
    static void Apply(Transform t, PigPart rest, in JointPose j, float w, bool hip)
    {
        // A default PigPart has Scale 0, not the constructor's 1, so without this the hip would
        // shrink the whole pig to nothing.
        float scale = hip ? 1 : rest.Scale;
        var pos = new Vector3(rest.X + j.X, rest.Y + j.Y, 0);
        float angle = rest.Angle + j.Angle;
        var sc = new Vector3(j.Sx * scale, j.Sy * scale, 1);
        if (w < 0.999f)
        {
            var q = t.localRotation;
            float now = 2 * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
            // Wraps the difference into -180 to 180 so the joint turns the short way. From 170 to
            // -170 the raw difference is -340; adding 540 gives 200, less 180 is 20, so at half
            // weight the joint goes to 180.
            float d = ((angle - now) % 360 + 540) % 360 - 180;
            angle = now + d * w;
            pos = Vector3.Lerp(t.localPosition, pos, w);
            sc = Vector3.Lerp(t.localScale, sc, w);
        }
        t.localPosition = pos;
        t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        t.localScale = sc;
    }
}
