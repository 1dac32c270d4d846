using Brambleton.Platform;

namespace Brambleton.Game.Content.Art;

/// <summary>The 16 skin materials: each carries one torso texture; all share one size, so any fits the body.</summary>
public static class SkinMaterials
{
    public static List<Material> Build(ArtLibrary art)
    {
        var list = new List<Material>(PigArt.SkinCount);
        for (int i = 0; i < PigArt.SkinCount; i++)
            list.Add(new Material($"skin{i:00} {PigArt.SkinNames[i]}", art.Get($"pig.body.skin{i:00}").texture));
        return list;
    }
}
