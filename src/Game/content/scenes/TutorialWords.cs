namespace Brambleton.Game.Content.Scenes;

/// <summary>The guide's nine texts, English and Spanish side by side; the voice says them at more length.</summary>
public static class TutorialWords
{
    /// <summary>The nine texts in the order the guide shows them.</summary>
    public static readonly (string en, string es)[] Textos =
    [
        ("Welcome to the training field, recruit! I'm your guide. Let's learn to fight, one step at a time.",
         "¡Bienvenido al campo de entrenamiento, recluta! Soy tu guía. Aprendamos a luchar, paso a paso."),
        ("Press the binoculars button to look over the whole field. Press it again to close them.",
         "Pulsa el botón de los prismáticos para ver todo el campo. Vuelve a pulsarlo para cerrarlos."),
        ("Open the weapon menu and pick the stone. Press on your pig's hand, drag (longer means stronger) and let go. Hit the target!",
         "Abre el menú de armas y elige la piedra. Pulsa sobre la mano de tu cerdo, arrastra (más lejos, más fuerte) y suelta. ¡Dale a la diana!"),
        ("Grenades! Throw one close to the next target, then press the detonate button to make it explode.",
         "¡Granadas! Lanza una cerca de la siguiente diana y pulsa el botón de detonar para que explote."),
        ("The missile flies straight: pick it, press on the launcher, point where it should go and let go.",
         "El misil vuela recto: elígelo, pulsa sobre el lanzador, apunta adonde debe ir y suelta."),
        ("The radio missile: after you fire it, steer it with the up and down arrows, over the wall and into the target.",
         "El misil teledirigido: después de dispararlo, guíalo con las flechas de arriba y abajo, por encima del muro hasta la diana."),
        ("Careful, a mine field! Anything that lands on it sets the mines off. Keep your pig well away.",
         "¡Cuidado, un campo de minas! Si algo cae encima, las minas explotan. Mantén a tu cerdo bien lejos."),
        ("The lightning: press on your pig, move the sight over the target with the arrows, then press the red button.",
         "El rayo: pulsa sobre tu cerdo, mueve la mira sobre la diana con las flechas y pulsa el botón rojo."),
        ("You did it! Every target is down. You're ready for battle. Good luck!",
         "¡Lo has conseguido! Todas las dianas han caído. Ya estás listo para la batalla. ¡Buena suerte!"),
    ];

    /// <summary>The guide's name over each text.</summary>
    public static readonly (string en, string es) Guia = ("Sergeant Truffle", "Sargento Trufa");

    /// <summary>The practice pig's name tag.</summary>
    public static readonly (string en, string es) Recluta = ("Recruit", "Recluta");
}
