using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Ads;

/// <summary>
/// Where the game gets its advertising layer: one per running game, made on first use from the
/// settings (the house adverts, or none when the player turned them off). Tests install their own.
/// </summary>
public static class Advertising
{
    // Keyed by engine: several games run side by side in the tests.
    private static readonly ConditionalWeakTable<Engine, IAdvertising> Layers = new();

    /// <summary>This game's advertising layer, made from the settings on first use.</summary>
    public static IAdvertising For(Engine engine)
    {
        lock (Layers)
        {
            if (Layers.TryGetValue(engine, out var layer)) return layer;
            var settings = AdSettings.Read(engine);
            layer = settings.enabled ? new HouseAdvertising(engine, settings) : new NoAdvertising();
            Layers.AddOrUpdate(engine, layer);
            return layer;
        }
    }

    /// <summary>Puts <paramref name="layer"/> in place for this game, before any scene asks.</summary>
    public static void Install(Engine engine, IAdvertising layer)
    {
        lock (Layers) Layers.AddOrUpdate(engine, layer);
    }
}
