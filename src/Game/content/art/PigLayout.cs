namespace Brambleton.Game.Content.Art;

/// <summary>
/// Where every part of a pig sits. The pig stands 2 units tall on its capsule: feet at y −1,
/// ear tips near +1, facing +x. Both the team pig and the boar use this layout; the boar adds
/// its bandana and cartridge belt.
/// </summary>
public static class PigLayout
{
    public const string PoseRoot = "Cerdo";
    public const string FacingRoot = "Giro";

    public static readonly PigPart[] Parts =
    [
        new("PiernaAtras", "", "leg", -0.16f, -0.72f, 0, 2, 0.8f, PigJoint.LegBack),
        new("PiernaFrente", "", "leg", 0.13f, -0.72f, 0, 6, 1f, PigJoint.LegFront),
        new("Cuerpo", "", "body", 0f, -0.34f, 0, 5, 1f, PigJoint.Body),
        new("Cola", "Cuerpo", "tail", -0.4f, 0.02f, 0, 3, 1f, PigJoint.Tail),
        new("Mochila", "Cuerpo", "", -0.36f, 0.06f, 0, 4),
        new("BrazoAtras", "Cuerpo", "arm", -0.14f, 0.2f, -12, 1, 0.8f, PigJoint.ArmBack),
        new("Bufanda", "Cuerpo", "scarf", 0.03f, 0.36f, 0, 8),
        new("Cinturon", "Cuerpo", "belt", 0f, -0.12f, 0, 7),
        new("Cabeza", "Cuerpo", "head", 0.05f, 0.36f, 0, 10, 1f, PigJoint.Head),
        new("OrejaAtras", "Cabeza", "ear", -0.2f, 0.66f, 18, 9, 0.8f, PigJoint.EarBack),
        new("OrejaFrente", "Cabeza", "ear", 0.15f, 0.71f, -8, 12, 1f, PigJoint.EarFront),
        new("Ojos", "Cabeza", "eyes.open", 0.16f, 0.43f, 0, 13),
        new("Hocico", "Cabeza", "snout", 0.38f, 0.29f, 0, 14),
        new("Boca", "Cabeza", "mouth.closed", 0.3f, 0.12f, 0, 13),
        new("Bandana", "Cabeza", "bandana", 0.02f, 0.6f, -4, 15, 1f, null, 0.92f),
        new("Casco", "Cabeza", "", 0.04f, 0.62f, 0, 16),
        new("Eructo", "Cabeza", "", 0.52f, 0.16f, 0, 0),
        new("BrazoFrente", "Cuerpo", "arm", 0.12f, 0.2f, 18, 18, 1f, PigJoint.ArmFront),
        new("Mano", "BrazoFrente", "", 0f, -0.33f, 0, 20),
        new("Pedo", "Cuerpo", "", -0.46f, -0.22f, 0, 0),
    ];

    public static PigPart? Find(string name)
    {
        foreach (var p in Parts) if (p.Name == name) return p;
        return null;
    }
}
