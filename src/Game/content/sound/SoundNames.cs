/*
 * Holds the string keys that tie each synthesised clip's recipe in SoundLibrary to the code that
 * plays it. Clip keys go to Get, TryGet or IsLoop, which compare them ordinally, so case counts;
 * the Voices keys go to GetList instead. Clip keys must stay distinct, because Load builds a
 * dictionary from them and throws on a duplicate.
 */
namespace Brambleton.Game.Content.Sound;

/// <summary>Names of the clips in <see cref="SoundLibrary"/>. Use these rather than literals.</summary>
public static class SoundNames
{
    // Explosions
    public const string ExplosionSmall = "explosion_small";
    public const string ExplosionMedium = "explosion_medium";
    public const string ExplosionBig = "explosion_big";
    public const string ExplosionMine = "explosion_mine";
    public const string Thunder = "thunder";

    // Throwing and launching
    public const string Throw = "throw";
    public const string WindUpLoop = "windup_loop";
    public const string MissileLaunch = "missile_launch";
    public const string Whoosh = "whoosh";

    // Pigs
    public const string Hurt = "hurt";
    public const string HurtEnemy = "hurt_enemy";
    public const string Jump = "jump";
    public const string Grunt1 = "grunt_1";
    public const string Grunt2 = "grunt_2";
    public const string Grunt3 = "grunt_3";
    /// <summary>
    /// Loops although the name does not say so: IsLoop goes by the recipe's flag, not by a "_loop"
    /// suffix.
    /// </summary>
    public const string Snore = "snore";
    public const string Fart = "fart";
    public const string Burp = "burp";
    public const string Cheer = "cheer";

    // Effects and impacts
    public const string Pop = "pop";
    public const string GasHiss = "gas_hiss";
    public const string FireLoop = "fire_loop";
    public const string Sparkle = "sparkle";
    public const string CrateLand = "crate_land";
    public const string Pickup = "pickup";
    public const string AcornHit = "acorn_hit";
    public const string WoodBreak = "wood_break";

    // Interface
    public const string WarningBeeps = "warning_beeps";
    public const string ButtonClick = "button_click";
    public const string Rev = "rev";

    // Music and jingles
    public const string JingleVictory = "jingle_victory";
    public const string JingleDefeat = "jingle_defeat";
    public const string DrumLoop = "drum_loop";
    /// <summary>
    /// Load queues looping clips whose value starts with "music" ahead of the rest, so
    /// music_battle_1 goes before drum_loop, which loops but lacks the prefix.
    /// </summary>
    public const string MusicBattle1 = "music_battle_1";
    public const string MusicBattle2 = "music_battle_2";
    public const string MusicBattle3 = "music_battle_3";
    public const string MusicBattle4 = "music_battle_4";
    public const string MusicMenu = "music_menu";
    public const string Crash1 = "crash_1";
    public const string Crash2 = "crash_2";
    public const string Crash3 = "crash_3";
    public const string Crash4 = "crash_4";
    public const string AmbientBirds = "ambient_birds";
    public const string AmbientWind = "ambient_wind";

    // Voice lists (see SoundLibrary.GetList)
    public const string VoicesPlayerEnglish = "player_en";
    public const string VoicesPlayerSpanish = "player_es";
    public const string VoicesEnemyEnglish = "enemy_en";
    public const string VoicesEnemySpanish = "enemy_es";
    public const string VoicesGuideEnglish = "guide_en";
    public const string VoicesGuideSpanish = "guide_es";

    /// <summary>The battle music tracks, for picking one per battlefield.</summary>
    public static readonly IReadOnlyList<string> BattleMusic = [MusicBattle1, MusicBattle2, MusicBattle3, MusicBattle4];
}
