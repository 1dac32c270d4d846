/*
 * Holds the upgrade screen's words as rows of key, English and Spanish. UpgradeMenuScene copies
 * all rows into TextosUpgrade and looks up single keys for its fixed labels.
 */
namespace Brambleton.Game.Content.Scenes;

/// <summary>Every word of the upgrade screen, English and Spanish side by side.</summary>
public static class UpgradeMenuTexts
{
    /// <summary>
    /// Keys must be unique, since a lookup takes the first match, and "esp1" to "esp4" with their
    /// ".info" rows are built from the speciality number. Both languages need the same
    /// placeholders: "salud.mas" with 100 and 20 gives "Health 100 (+20)".
    /// </summary>
    public static readonly (string key, string en, string es)[] Words =
    [
        ("titulo", "Team upgrades", "Mejoras del equipo"),
        ("elegir", "Pick a speciality", "Elige especialidad"),
        ("esp0", "No speciality", "Sin especialidad"),
        ("esp1", "Artillery", "Artillería"),
        ("esp2", "Technician", "Técnico"),
        ("esp3", "Medic", "Médico"),
        ("esp4", "Grenadier", "Granadero"),
        ("esp1.info", "Missiles, radio missiles, napalm", "Misiles, radiomisiles, napalm"),
        ("esp2.info", "Precision bombs, rockets, paint, lightning", "Bombas de precisión, cohetes, pintura, rayo"),
        ("esp3.info", "Healing, sedatives, poison", "Curación, sedantes, veneno"),
        ("esp4.info", "Strong grenades, napalm", "Granadas fuertes, napalm"),
        ("recluta", "Recruit", "Recluta"),
        ("rango", "Rank {0}", "Rango {0}"),
        ("salud", "Health {0}", "Salud {0}"),
        ("salud.mas", "Health {0} (+{1})", "Salud {0} (+{1})"),
        ("mejorar.esp", "Speciality", "Especialidad"),
        ("max", "Top rank!", "¡Rango máximo!"),
        ("comprar", "Buy", "Comprar"),
        ("cancelar", "Cancel", "Cancelar"),
        ("en.batalla", "In battle:", "En batalla:"),
        ("nombre", "Name", "Nombre"),
    ];
}
