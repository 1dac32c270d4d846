using System.Runtime.CompilerServices;
using Brambleton.Platform;

namespace Brambleton.Game.Social;

/// <summary>Where the game gets its social network: one per running game; tests install their own.</summary>
public static class SocialNetwork
{
    /// <summary>The clipboard new local networks use; the desktop build puts the system's in place.</summary>
    public static Func<IClipboard> Clipboard = () => new MemoryClipboard();

    private static readonly ConditionalWeakTable<Engine, ISocialNetwork> Networks = new();

    /// <summary>This game's social network; the local one, made on first use.</summary>
    public static ISocialNetwork For(Engine engine)
    {
        lock (Networks)
        {
            if (Networks.TryGetValue(engine, out var n)) return n;
            n = new LocalSocialNetwork(engine, Clipboard());
            Networks.AddOrUpdate(engine, n);
            return n;
        }
    }

    /// <summary>Puts the given network in place for this game, before any scene asks.</summary>
    public static void Install(Engine engine, ISocialNetwork network)
    {
        lock (Networks) Networks.AddOrUpdate(engine, network);
    }
}
