using Brambleton.Platform;

namespace Brambleton.Game.Scenery;

/// <summary>One look of a breakable decoration: a picture per damage state, state 0 first.</summary>
public class listasSprite
{
    public List<Sprite> listaInd = new();
}
