using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>One look of a breakable decoration: a picture per damage state, state 0 first.</summary>
public class listasSprite
{
    /// <summary>The pictures, one per damage state.</summary>
    public List<Sprite> listaInd = new();
}
