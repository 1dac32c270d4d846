using Brambleton.Game.Content.Sound;
using Brambleton.Game.Menus;
using Brambleton.Platform;

namespace Brambleton.Game.Content.Battle;

/// <summary>The ambient sound of each battlefield's setting: birds on the meadow and in the forest, wind on the sand and the snow.</summary>
public static class BattleAmbience
{
    public static string SoundOf(string setting) => setting is "desert" or "snow" ? SoundNames.AmbientWind : SoundNames.AmbientBirds;

    public static void Add(Engine e, BattleAssets a, string setting)
    {
        var amb = e.CreateEntity("SonidoDeFondo");
        var clip = a.Clip(SoundOf(setting));
        BattleAssets.SoundOn(amb, clip, volume: 0.6f).playOnAwake = false;
        amb.AddComponent<SonidoDeFondo>().clip = clip;
    }
}
