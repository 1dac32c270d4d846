using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>
/// A pig's entity tree as the rig builder made it, with every part the pig components are wired
/// to. The tree:
/// <code>
/// root (rigid body and pig component go here)
///   Modelo (model: animator, ScriptCerdo / EventosEnemigos, PigFacing)
///     Giro (facing, kept flat by PigFacing)
///       Cerdo (pose root, moved by the clips)
///         PiernaAtras, PiernaFrente, Cuerpo (→ Cabeza → ears, eyes, snout, mouth, Casco; arms → Mano)
///   Arma (launcher, hidden) → PosInstancia
///   BarraSalud → Relleno, Insignia → Rango1..4, Nombre, Marcador, Paracaidas
/// </code>
/// </summary>
public sealed class PigRig
{
    public required Entity root;
    public required Entity model;
    public required Entity facing;
    public required Entity pose;
    public required Dictionary<string, Entity> parts;
    /// <summary>The torso renderer whose shared material is the skin (player pigs).</summary>
    public required SpriteRenderer body;
    /// <summary>Team pig: the launcher (hidden). Boar: an empty aiming pivot at the shoulder.</summary>
    public required Entity arma;
    public required Transform posInstancia;
    public required Entity healthBar;
    /// <summary>Fill of the health bar; its pivot is its left end, so scale x is the fraction.</summary>
    public required SpriteRenderer healthFill;
    public required Entity nameLabel;
    public required TextRenderer nameText;
    public required Entity marker;
    public required Entity parachute;
    public required Transform posPedo;
    public required Transform posEructo;
    /// <summary>Rank insignia 1 to 4 (index 0 is rank 1); empty for the boar.</summary>
    public Entity[] ranks = [];
    public Entity? cascoArt, mochila, cascoMed, cascoGra;
    /// <summary>Hand items by their ScriptCerdo field name: Granada, GranadaCurativa, GranadaPrecision, Sedante, Veneno, Bellota, Control.</summary>
    public Dictionary<string, Entity> handItems = new();
    /// <summary>Boar only: the acorn shown while throwing, the camouflage box and the parts it hides.</summary>
    public Entity? bellotaEnMano, cajaSorpresa;
    public List<Entity> cerdoSkin = new();

    public Entity Part(string name) => parts.TryGetValue(name, out var e) ? e : throw new KeyNotFoundException($"pig rig: no part \"{name}\"");
}
