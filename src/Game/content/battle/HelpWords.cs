/*
 * Supplies the fixed text for the help screens as static data that callers read by position. An
 * entry of Paginas carries no key, so its index alone ties it to a topic: Stone is 0 and Mines is
 * 15, and inserting a page shifts every later one. Explicaciones is picked by a mission's
 * explicacion number. That number defaults to 0 and so selects the empty set, while 1 to 3 give
 * four pages each, so new sets belong at the end. Rows there and in FilasMejoras carry their own
 * picture key. Figures in the sentences, such as 25 seconds or 2, 3, 4 and 5 medals, are typed in,
 * not computed.
 */
namespace Brambleton.Game.Content.Battle;

/// <summary>
/// The words of the help pages and the explanation pages, English and Spanish side by side. The
/// topics follow <see cref="Art.HelpArt.Topics"/>; each page is a title and a few short lines.
/// </summary>
public static class HelpWords
{
    /// <summary>
    /// English comes first and Spanish second in each pair of this class. Both halves are plain
    /// strings and tuples convert by position, so a swapped pair still compiles and simply shows
    /// the wrong language. The readonly modifier fixes this pair completely because a tuple is a
    /// value, but on the arrays further down it fixes only the reference: code that assigned to an
    /// element would change the text for every later reader, so treat them as read-only.
    /// </summary>
    public static readonly (string en, string es) Ayuda = ("Help", "Ayuda");
    /// <summary>
    /// The sentence names no topic and gives no count, so pages can be added to Paginas without
    /// touching it. Sentences that do quote a rule need more care: a changed turn length, for
    /// example, has to be edited in both languages, and in the clock page of the first explanation
    /// set as well as in the help page about the turn clock.
    /// </summary>
    public static readonly (string en, string es) ElegirTema = ("Pick a topic to see how it works.", "Elige un tema para ver cómo funciona.");
    /// <summary>
    /// No language is chosen here: the pair holds both strings and the reader takes en or es. A
    /// caller that keeps only one of the strings holds on to that language, so text already taken
    /// does not follow a later switch unless the pair is read again. The lengths differ too, 4
    /// characters in English against 9 in Spanish, so whatever displays it needs room for the
    /// longer one.
    /// </summary>
    public static readonly (string en, string es) Siguiente = ("Next", "Siguiente");
    /// <summary>
    /// The Spanish half opens with an inverted exclamation mark, as Spanish spelling requires,
    /// which makes it 10 characters against 6 in English. Like the accented letters elsewhere in
    /// the class, that mark is typed directly and not escaped, so the source must be saved in an
    /// encoding that keeps it, such as UTF-8.
    /// </summary>
    public static readonly (string en, string es) Empezar = ("Fight!", "¡A luchar!");

    /// <summary>Title and text of each help page, in topic order.</summary>
    public static readonly ((string en, string es) titulo, (string en, string es) texto)[] Paginas =
    [
        (("Stone", "Piedra"),
         ("Never runs out. Press on your pig's hand, drag and let go: the longer the drag, the farther it flies. It knocks boars about a little.",
          "Nunca se acaba. Pulsa sobre la mano de tu cerdo, arrastra y suelta: cuanto más arrastres, más lejos llega. Da un buen golpe a los jabalíes.")),
        (("Grenade", "Granada"),
         ("Throw it like the stone. It does not go off by itself: press the detonate button when it sits where you want the blast.",
          "Se lanza como la piedra. No explota sola: pulsa el botón de detonar cuando esté donde quieres la explosión.")),
        (("Precision bomb", "Bomba de precisión"),
         ("Its cloud of gas blurs the boars' eyes: a boar inside it aims badly for a while.",
          "Su nube de gas nubla la vista de los jabalíes: un jabalí dentro de ella apunta fatal durante un rato.")),
        (("Poison", "Veneno"),
         ("A flask of green gas. A poisoned pig loses health every time it takes its turn.",
          "Un frasco de gas verde. Un cerdo envenenado pierde salud cada vez que juega su turno.")),
        (("Missile", "Misil"),
         ("Fired from the launcher, it flies in a straight line where you point and explodes on the first thing it touches.",
          "Se dispara con el lanzador, vuela en línea recta hacia donde apuntas y explota con lo primero que toca.")),
        (("Radio missile", "Misil teledirigido"),
         ("Steer it in flight with the up and down arrows: each press turns it a little. Take it over walls and round corners.",
          "Guíalo en pleno vuelo con las flechas de arriba y abajo: cada pulsación lo gira un poco. Llévalo por encima de muros y esquinas.")),
        (("Multiple launcher", "Lanzador múltiple"),
         ("Six small rockets in one go. Drag for strength like a throw; they spread out and burst on contact.",
          "Seis cohetes pequeños de una vez. Arrastra para dar fuerza como en un lanzamiento; se abren y estallan al tocar algo.")),
        (("Lightning", "Rayo"),
         ("Press on your pig and a sight appears. Move it with the arrows over the enemy and press the red button: the storm does the rest.",
          "Pulsa sobre tu cerdo y aparece una mira. Muévela con las flechas sobre el enemigo y pulsa el botón rojo: la tormenta hace el resto.")),
        (("Healing grenade", "Granada curativa"),
         ("Detonate it among your pigs: its sparkles give health back to every pig they touch.",
          "Detónala entre tus cerdos: sus chispas devuelven salud a cada cerdo que tocan.")),
        (("Reinforcements", "Refuerzos"),
         ("Move the sight to a free spot and press the red button: a new pig parachutes in to join your team.",
          "Mueve la mira a un sitio libre y pulsa el botón rojo: un cerdo nuevo llega en paracaídas para unirse a tu equipo.")),
        (("Explosive grenade", "Granada explosiva"),
         ("A grenade with a much bigger bang. Detonate it with the button, and keep your own pigs out of the way!",
          "Una granada con una explosión mucho mayor. Detónala con el botón, ¡y aparta a tus propios cerdos!")),
        (("Napalm", "Napalm"),
         ("Detonate it in the air: burning drops rain down and scorch whatever is below.",
          "Detónalo en el aire: caen gotas ardientes que queman todo lo que hay debajo.")),
        (("Sedative", "Sedante"),
         ("A sleepy dart. A boar it hits falls asleep and loses its next turn.",
          "Un dardo somnífero. El jabalí al que alcanza se duerme y pierde su siguiente turno.")),
        (("Binoculars", "Prismáticos"),
         ("Look over the whole field with the side arrows; press and hold to look closer. The clock waits while you look.",
          "Mira todo el campo con las flechas de los lados; mantén pulsado para ver más de cerca. El reloj espera mientras miras.")),
        (("Turn clock", "Reloj de turno"),
         ("Each turn lasts 25 seconds. It beeps when 5 are left; when time runs out your turn is lost. Firing stops the clock.",
          "Cada turno dura 25 segundos. Pita cuando quedan 5; si se acaba el tiempo, pierdes el turno. Disparar para el reloj.")),
        (("Mines", "Minas"),
         ("The sign marks a mine field. Whatever lands on it sets the mines off: knock the boars onto it, and keep your pigs away.",
          "El cartel marca un campo de minas. Lo que cae encima hace explotar las minas: empuja a los jabalíes hacia él y aleja a tus cerdos.")),
    ];

    /// <summary>The upgrade screen's help: its title, then one line per row (medals, speciality, ranks, names).</summary>
    public static readonly (string en, string es) Mejoras = ("How upgrades work", "Cómo funcionan las mejoras");

    /// <summary>The rows of the upgrade help, each beside its picture.</summary>
    public static readonly (string picture, (string en, string es) texto)[] FilasMejoras =
    [
        ("icon.medal",
         ("Win a mission for the first time and you earn a medal. Spend medals here on your four pigs.",
          "Gana una misión por primera vez y ganarás una medalla. Gasta aquí las medallas en tus cuatro cerdos.")),
        ("pig.gear.artillery",
         ("A speciality costs 1 medal and is chosen once for good: artillery, technician, medic or grenadier.",
          "Una especialidad cuesta 1 medalla y se elige una sola vez: artillero, técnico, médico o granadero.")),
        ("pig.rank3",
         ("Once a pig has its speciality, ranks 1 to 4 cost 2, 3, 4 and 5 medals. Each rank brings more health and more weapons.",
          "Cuando un cerdo tiene especialidad, los rangos 1 a 4 cuestan 2, 3, 4 y 5 medallas. Cada rango da más salud y más armas.")),
        ("help.nametag",
         ("Press a pig's name to give it a new one, up to 10 letters or digits.",
          "Pulsa el nombre de un cerdo para ponerle otro, de hasta 10 letras o cifras.")),
    ];

    /// <summary>The explanation sets a mission can show before its first turn; index 0 is none.</summary>
    public static readonly (string picture, (string en, string es) titulo, (string en, string es) texto)[][] Explicaciones =
    [
        [],
        // 1: the first battle.
        [
            ("turns", ("Your team against the boars", "Tu equipo contra los jabalíes"),
             ("The sides take turns. When the arrow is over one of your pigs, it is that pig's turn: walk, jump, then fire one shot.",
              "Los bandos se turnan. Cuando la flecha está sobre uno de tus cerdos, le toca a él: camina, salta y dispara una vez.")),
            ("aim", ("Aim and throw", "Apunta y lanza"),
             ("Press on your pig's hand and drag. The dots show the flight, the bar shows the strength. Let go to throw.",
              "Pulsa sobre la mano de tu cerdo y arrastra. Los puntos muestran el vuelo y la barra la fuerza. Suelta para lanzar.")),
            ("menu", ("Pick a weapon", "Elige un arma"),
             ("The bag button opens the weapon menu. The stone never runs out; the other weapons come with your rank or from crates.",
              "El botón de la bolsa abre el menú de armas. La piedra nunca se acaba; las demás armas llegan con tu rango o en cajas.")),
            ("clock", ("Mind the clock", "Vigila el reloj"),
             ("You have 25 seconds to fire. Use the binoculars to look around first: the clock waits while you look.",
              "Tienes 25 segundos para disparar. Usa antes los prismáticos para mirar: el reloj espera mientras miras.")),
        ],
        // 2: the field fights back (mine fields, explosive crates, bridges).
        [
            ("mines", ("Mine fields", "Campos de minas"),
             ("A sign marks a mine field. Whatever lands on it sets the mines off.",
              "Un cartel marca un campo de minas. Lo que cae encima hace explotar las minas.")),
            ("tnt", ("Explosive crates", "Cajas explosivas"),
             ("Hit a TNT crate and it blows up everything around it. Boars next to one are in trouble!",
              "Dale a una caja de TNT y hará volar todo lo que tenga cerca. ¡Los jabalíes de al lado lo van a pasar mal!")),
            ("bridge", ("Bridges", "Puentes"),
             ("A bridge breaks after three hits. Whoever stands on it falls.",
              "Un puente se rompe tras tres golpes. Quien esté encima se cae.")),
            ("crate", ("Supply crates", "Cajas de suministros"),
             ("Crates drop from the sky now and then. Walk a pig into one to get the weapon inside.",
              "De vez en cuando caen cajas del cielo. Lleva un cerdo hasta una para quedarte el arma que trae.")),
        ],
        // 3: sly boars (camouflage, sleep, poison).
        [
            ("camouflage", ("Hidden boars", "Jabalíes escondidos"),
             ("Some boars hide inside a box. A strong blast uncovers them; a weak one does nothing.",
              "Algunos jabalíes se esconden dentro de una caja. Una explosión fuerte los descubre; una débil no les hace nada.")),
            ("sleep", ("Sleeping pigs", "Cerdos dormidos"),
             ("A pig hit by a sedative sleeps through its next turn. Boars can do it to you too!",
              "Un cerdo alcanzado por un sedante se pasa dormido su siguiente turno. ¡Los jabalíes también te lo pueden hacer!")),
            ("poison", ("Poison", "Veneno"),
             ("A poisoned pig loses health every time it plays. Finish the fight quickly!",
              "Un cerdo envenenado pierde salud cada vez que juega. ¡Termina la pelea rápido!")),
            ("precision", ("Blurred eyes", "Vista nublada"),
             ("A boar inside the precision gas aims badly. Use the turns it gives you.",
              "Un jabalí dentro del gas de precisión apunta fatal. Aprovecha los turnos que te da.")),
        ],
    ];
}
