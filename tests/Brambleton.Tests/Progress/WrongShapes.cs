/*
 * Two namespaces let two classes share the saved class's simple name; SaveFormatTests serializes
 * each in place of the real progress object.
 */
#pragma warning disable CS8981 // named like the saved class on purpose

// Stand-ins named like the saved class but shaped wrongly, to make files the game must refuse.
namespace Brambleton.Tests.Progress.WrongShapes.Typed
{
    [Serializable]
    public sealed class objetoguardado
    {
        public int player1, player1Esp, player2, player2Esp, player3, player3Esp, player4, player4Esp, medals;
        /// <summary>
        /// The one deviation in this class: the name and position are right, but the value is a
        /// string where the save holds an int.
        /// </summary>
        public string currentlevel = "23";
        public int color, idioma;
        public bool recompensa;
        public int skin1, skin2, skin3, skin4;
        public bool vocesactivas, musicaactiva;
    }
}

namespace Brambleton.Tests.Progress.WrongShapes.Short
{
    [Serializable]
    public sealed class objetoguardado
    {
        public int player1, player1Esp, player2, player2Esp, player3, player3Esp, player4, player4Esp, medals, currentlevel, color, idioma;
        public bool recompensa;
        public int skin1, skin2, skin3, skin4;
        /// <summary>
        /// The list stops here, one short of the 19 saved members: musicaactiva is absent.
        /// </summary>
        public bool vocesactivas;
    }
}
