using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The skin screen's turntable: four pig figures on four spots, one of them in front and lit.
/// The arrows (and the arrow keys) turn it; the pigs glide to their new spots.
/// </summary>
public class SkinMov : Component
{
    /// <summary>Scene-set spots of the table; index 0 is the front spot.</summary>
    public List<Transform> positions = new();
    /// <summary>Spot index (0 to 3) of team pig 1.</summary>
    public int poscerdo1 = 0;
    /// <summary>Spot index (0 to 3) of team pig 2.</summary>
    public int poscerdo2 = 1;
    /// <summary>Spot index (0 to 3) of team pig 3.</summary>
    public int poscerdo3 = 2;
    /// <summary>Spot index (0 to 3) of team pig 4.</summary>
    public int poscerdo4 = 3;
    /// <summary>Approach rate towards the spots: the fraction of the way covered per second of frame time.</summary>
    public float velocidadMov = 2f;
    /// <summary>Scene-set figure of team pig 1.</summary>
    public Entity? cerdo1;
    /// <summary>Scene-set figure of team pig 2.</summary>
    public Entity? cerdo2;
    /// <summary>Scene-set figure of team pig 3.</summary>
    public Entity? cerdo3;
    /// <summary>Scene-set figure of team pig 4.</summary>
    public Entity? cerdo4;
    /// <summary>Scene-set spotlight of pig 1, lit while it is in front.</summary>
    public Entity? ligth1;
    /// <summary>Scene-set spotlight of pig 2, lit while it is in front.</summary>
    public Entity? ligth2;
    /// <summary>Scene-set spotlight of pig 3, lit while it is in front.</summary>
    public Entity? ligth3;
    /// <summary>Scene-set spotlight of pig 4, lit while it is in front.</summary>
    public Entity? ligth4;
    /// <summary>Pig 1 is on its way to its spot.</summary>
    public bool mov1;
    /// <summary>Pig 2 is on its way to its spot.</summary>
    public bool mov2;
    /// <summary>Pig 3 is on its way to its spot.</summary>
    public bool mov3;
    /// <summary>Pig 4 is on its way to its spot.</summary>
    public bool mov4;
    /// <summary>Number (1 to 4) of the pig in front; it changes at the arrow press, not when the pigs arrive.</summary>
    public int cerdoEnPantalla = 1;

    /// <summary>Pig 1 starts in the light.</summary>
    public override void Start()
    {
        ligth1?.SetActive(true);
        ligth2?.SetActive(false);
        ligth3?.SetActive(false);
        ligth4?.SetActive(false);
    }

    /// <summary>Each frame: the arrow keys, the pigs on their way, then the light on the pig in front.</summary>
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow)) MoverIZquierda();
        if (Input.GetKeyDown(KeyCode.RightArrow)) MoverDErecha();

        mov1 = Acercar(cerdo1, poscerdo1, mov1);
        mov2 = Acercar(cerdo2, poscerdo2, mov2);
        mov3 = Acercar(cerdo3, poscerdo3, mov3);
        mov4 = Acercar(cerdo4, poscerdo4, mov4);

        ligth1?.SetActive(cerdoEnPantalla == 1);
        ligth2?.SetActive(cerdoEnPantalla == 2);
        ligth3?.SetActive(cerdoEnPantalla == 3);
        ligth4?.SetActive(cerdoEnPantalla == 4);
    }

    /// <summary>Turns the table left: every pig one spot down (the pig on spot 1 comes to the front).</summary>
    public void MoverIZquierda()
    {
        Movemos();
        poscerdo1 = Abajo(poscerdo1);
        poscerdo2 = Abajo(poscerdo2);
        poscerdo3 = Abajo(poscerdo3);
        poscerdo4 = Abajo(poscerdo4);
        cerdoEnPantalla = cerdoEnPantalla + 1 == 5 ? 1 : cerdoEnPantalla + 1;
    }

    /// <summary>Turns the table right: every pig one spot up (the pig on spot 3 comes to the front).</summary>
    public void MoverDErecha()
    {
        Movemos();
        poscerdo1 = Arriba(poscerdo1);
        poscerdo2 = Arriba(poscerdo2);
        poscerdo3 = Arriba(poscerdo3);
        poscerdo4 = Arriba(poscerdo4);
        cerdoEnPantalla = cerdoEnPantalla - 1 == 0 ? 4 : cerdoEnPantalla - 1;
    }

    /// <summary>Sets all four pigs moving to the spots they already have.</summary>
    public void Movemos()
    {
        mov1 = true;
        mov2 = true;
        mov3 = true;
        mov4 = true;
    }

    private static int Abajo(int spot) => spot - 1 == -1 ? 3 : spot - 1;

    private static int Arriba(int spot) => spot + 1 == 4 ? 0 : spot + 1;

    /// <summary>One frame of a pig's glide; returns whether it is still on its way.</summary>
    private bool Acercar(Entity? pig, int spot, bool moving)
    {
        if (!moving || pig == null) return moving;
        if (spot < 0 || spot >= positions.Count || positions[spot] == null) return false;
        var at = pig.transform.position;
        var to = positions[spot].position;
        // Within 0.1 the pig stays where it is: it never snaps onto the spot.
        if (System.Numerics.Vector3.Distance(at, to) <= 0.1f) return false;
        pig.transform.position = System.Numerics.Vector3.Lerp(at, to, velocidadMov * Time.deltaTime);
        return true;
    }
}
