using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Game.Terrain;
using Brambleton.Platform;

namespace Brambleton.Game.Multiplayer;

/// <summary>
/// The setup panel of a two-team match: for each team the number of pigs, one rank for all of
/// them and how many are medics, technicians, artillery and grenadiers. The game stands frozen
/// while it is open; the start button removes the pigs not wanted, dresses the rest and gives the
/// first turn.
/// </summary>
public class ControlMultijugador : Component
{
    /// <summary>Speciality codes as <c>DisparoPlayer.especialidad</c> holds them.</summary>
    public const int Ninguna = 0, Artilleria = 1, Tecnico = 2, Medico = 3, Granadero = 4;

    /// <summary>The setup panel, shown when created and hidden by the start button. Scene-set.</summary>
    public Entity? MenuSeleccion;
    /// <summary>Pigs of team 1, 1 to 4.</summary>
    public int team1 = 4;
    /// <summary>Pigs of team 2, 1 to 4.</summary>
    public int team2 = 4;
    /// <summary>Medics of team 1.</summary>
    public int numeroMed1;
    /// <summary>Medics of team 2.</summary>
    public int numeroMed2;
    /// <summary>Artillery pigs of team 1.</summary>
    public int numeroArt1;
    /// <summary>Artillery pigs of team 2.</summary>
    public int numeroArt2;
    /// <summary>Grenadiers of team 1.</summary>
    public int numeroGra1;
    /// <summary>Grenadiers of team 2.</summary>
    public int numeroGra2;
    /// <summary>Technicians of team 1.</summary>
    public int numeroTech1;
    /// <summary>Technicians of team 2.</summary>
    public int numeroTech2;
    /// <summary>Rank of every pig of team 1, 0 to 4.</summary>
    public int rangos1;
    /// <summary>Rank of every pig of team 2, 0 to 4.</summary>
    public int rangos2;
    /// <summary>Digit shown while team 1 has 1 pig. Scene-set, like every digit below.</summary>
    public Entity? t1_1;
    /// <summary>Digit of team 1's size 2.</summary>
    public Entity? t1_2;
    /// <summary>Digit of team 1's size 3.</summary>
    public Entity? t1_3;
    /// <summary>Digit of team 1's size 4.</summary>
    public Entity? t1_4;
    /// <summary>Digit of team 2's size 1.</summary>
    public Entity? t2_1;
    /// <summary>Digit of team 2's size 2.</summary>
    public Entity? t2_2;
    /// <summary>Digit of team 2's size 3.</summary>
    public Entity? t2_3;
    /// <summary>Digit of team 2's size 4.</summary>
    public Entity? t2_4;
    /// <summary>Digit of team 1's rank 0.</summary>
    public Entity? r1_0;
    /// <summary>Digit of team 1's rank 1.</summary>
    public Entity? r1_1;
    /// <summary>Digit of team 1's rank 2.</summary>
    public Entity? r1_2;
    /// <summary>Digit of team 1's rank 3.</summary>
    public Entity? r1_3;
    /// <summary>Digit of team 1's rank 4.</summary>
    public Entity? r1_4;
    /// <summary>Digit of team 2's rank 0.</summary>
    public Entity? r2_0;
    /// <summary>Digit of team 2's rank 1.</summary>
    public Entity? r2_1;
    /// <summary>Digit of team 2's rank 2.</summary>
    public Entity? r2_2;
    /// <summary>Digit of team 2's rank 3.</summary>
    public Entity? r2_3;
    /// <summary>Digit of team 2's rank 4.</summary>
    public Entity? r2_4;
    /// <summary>Digit of team 1's medics 0.</summary>
    public Entity? m1_0;
    /// <summary>Digit of team 1's medics 1.</summary>
    public Entity? m1_1;
    /// <summary>Digit of team 1's medics 2.</summary>
    public Entity? m1_2;
    /// <summary>Digit of team 1's medics 3.</summary>
    public Entity? m1_3;
    /// <summary>Digit of team 1's medics 4.</summary>
    public Entity? m1_4;
    /// <summary>Digit of team 2's medics 0.</summary>
    public Entity? m2_0;
    /// <summary>Digit of team 2's medics 1.</summary>
    public Entity? m2_1;
    /// <summary>Digit of team 2's medics 2.</summary>
    public Entity? m2_2;
    /// <summary>Digit of team 2's medics 3.</summary>
    public Entity? m2_3;
    /// <summary>Digit of team 2's medics 4.</summary>
    public Entity? m2_4;
    /// <summary>Digit of team 1's technicians 0.</summary>
    public Entity? th1_0;
    /// <summary>Digit of team 1's technicians 1.</summary>
    public Entity? th1_1;
    /// <summary>Digit of team 1's technicians 2.</summary>
    public Entity? th1_2;
    /// <summary>Digit of team 1's technicians 3.</summary>
    public Entity? th1_3;
    /// <summary>Digit of team 1's technicians 4.</summary>
    public Entity? th1_4;
    /// <summary>Digit of team 2's technicians 0.</summary>
    public Entity? th2_0;
    /// <summary>Digit of team 2's technicians 1.</summary>
    public Entity? th2_1;
    /// <summary>Digit of team 2's technicians 2.</summary>
    public Entity? th2_2;
    /// <summary>Digit of team 2's technicians 3.</summary>
    public Entity? th2_3;
    /// <summary>Digit of team 2's technicians 4.</summary>
    public Entity? th2_4;
    /// <summary>Digit of team 1's artillery 0.</summary>
    public Entity? a1_0;
    /// <summary>Digit of team 1's artillery 1.</summary>
    public Entity? a1_1;
    /// <summary>Digit of team 1's artillery 2.</summary>
    public Entity? a1_2;
    /// <summary>Digit of team 1's artillery 3.</summary>
    public Entity? a1_3;
    /// <summary>Digit of team 1's artillery 4.</summary>
    public Entity? a1_4;
    /// <summary>Digit of team 2's artillery 0.</summary>
    public Entity? a2_0;
    /// <summary>Digit of team 2's artillery 1.</summary>
    public Entity? a2_1;
    /// <summary>Digit of team 2's artillery 2.</summary>
    public Entity? a2_2;
    /// <summary>Digit of team 2's artillery 3.</summary>
    public Entity? a2_3;
    /// <summary>Digit of team 2's artillery 4.</summary>
    public Entity? a2_4;
    /// <summary>Digit of team 1's grenadiers 0.</summary>
    public Entity? e1_0;
    /// <summary>Digit of team 1's grenadiers 1.</summary>
    public Entity? e1_1;
    /// <summary>Digit of team 1's grenadiers 2.</summary>
    public Entity? e1_2;
    /// <summary>Digit of team 1's grenadiers 3.</summary>
    public Entity? e1_3;
    /// <summary>Digit of team 1's grenadiers 4.</summary>
    public Entity? e1_4;
    /// <summary>Digit of team 2's grenadiers 0.</summary>
    public Entity? e2_0;
    /// <summary>Digit of team 2's grenadiers 1.</summary>
    public Entity? e2_1;
    /// <summary>Digit of team 2's grenadiers 2.</summary>
    public Entity? e2_2;
    /// <summary>Digit of team 2's grenadiers 3.</summary>
    public Entity? e2_3;
    /// <summary>Digit of team 2's grenadiers 4.</summary>
    public Entity? e2_4;
    /// <summary>Blasts dig the field's ground; starts from the player's setting, and the start button lays the ground to match.</summary>
    public bool sueloDestructible;
    /// <summary>The switch's picture, showing <see cref="sueloDestructible"/>. Scene-set, like its two sprites.</summary>
    public Image? interruptorSuelo;
    /// <summary>The switch on.</summary>
    public Sprite? sueloSi;
    /// <summary>The switch off.</summary>
    public Sprite? sueloNo;
    /// <summary>Length of team 1's speciality list while <c>CerrarMenu</c> pads it.</summary>
    public int numb1;
    /// <summary>Length of team 2's speciality list while <c>CerrarMenu</c> pads it.</summary>
    public int numb2;
    /// <summary>The turn system, found by the tag "turnos" when created.</summary>
    public SistemaTurnos? scriptTurnos;
    /// <summary>Speciality code of each pig of team 1 in list order, built by <c>CerrarMenu</c>.</summary>
    public List<int> vectorEsp1 = new();
    /// <summary>Speciality code of each pig of team 2 in list order, built by <c>CerrarMenu</c>.</summary>
    public List<int> vectorEsp2 = new();

    /// <summary>Opens the panel over a frozen battle: the turn clock held and game time stopped.</summary>
    public override void Awake()
    {
        scriptTurnos = FindWithTag(Tags.Turnos)?.GetComponent<SistemaTurnos>();
        if (scriptTurnos != null) scriptTurnos.Pausa = true;
        sueloDestructible = FieldGround.Of(engine)?.carvable ?? GroundSetting.Get(engine);
        MenuSeleccion.Show(true);
        Visualizacion();
        Time.timeScale = 0f;
    }

    /// <summary>
    /// Keeps the battle frozen while the panel is up (the record sets time running as every scene
    /// starts) and puts away the controls of a turn, which have no turn to serve yet: the first
    /// turn brings them back.
    /// </summary>
    public override void Start()
    {
        if (MenuSeleccion == null || !MenuSeleccion.activeSelf) return;
        Time.timeScale = 0f;
        var st = scriptTurnos;
        if (st == null) return;
        st.btIZ.Show(false);
        st.btDE.Show(false);
        st.btJump.Show(false);
        st.AnteojosBoton.Show(false);
        st.botonSeleccion.Show(false);
        if (st.cronoRender != null) st.cronoRender.enabled = false;
    }

    // ------------------------------------------------------------------ team size and rank

    /// <summary>One pig more in team 1, up to 4.</summary>
    public void SumarTeam1()
    {
        if (team1 > 3) return;
        team1++;
        Visualizacion();
    }

    /// <summary>One pig less in team 1, down to 1; a speciality that no longer fits goes.</summary>
    public void RestarTeam1()
    {
        if (team1 <= 1) return;
        team1--;
        Equilibrar();
        Visualizacion();
    }

    /// <summary>One pig more in team 2, up to 4.</summary>
    public void SumarTeam2()
    {
        if (team2 > 3) return;
        team2++;
        Visualizacion();
    }

    /// <summary>One pig less in team 2, down to 1; a speciality that no longer fits goes.</summary>
    public void RestarTeam2()
    {
        if (team2 <= 1) return;
        team2--;
        Equilibrar();
        Visualizacion();
    }

    /// <summary>Team 1's rank up, to 4 at most.</summary>
    public void Sumarrangos1()
    {
        if (rangos1 > 3) return;
        rangos1++;
        Visualizacion();
    }

    /// <summary>Team 1's rank down, to 0 at least.</summary>
    public void Restarrangos1()
    {
        if (rangos1 <= 0) return;
        rangos1--;
        Visualizacion();
    }

    /// <summary>Team 2's rank up, to 4 at most.</summary>
    public void Sumarrangos2()
    {
        if (rangos2 > 3) return;
        rangos2++;
        Visualizacion();
    }

    /// <summary>Team 2's rank down, to 0 at least.</summary>
    public void Restarrangos2()
    {
        if (rangos2 <= 0) return;
        rangos2--;
        Visualizacion();
    }

    // ------------------------------------------------------------------ specialities

    private int Especialistas1 => numeroMed1 + numeroArt1 + numeroTech1 + numeroGra1;
    private int Especialistas2 => numeroMed2 + numeroArt2 + numeroTech2 + numeroGra2;

    /// <summary>A medic more in team 1, while the team has a pig without a speciality.</summary>
    public void SumarMed1() { if (Especialistas1 < team1) { numeroMed1++; Visualizacion(); } }
    /// <summary>A medic less in team 1.</summary>
    public void RestarMed1() { if (numeroMed1 > 0) { numeroMed1--; Visualizacion(); } }
    /// <summary>A medic more in team 2, while the team has a pig without a speciality.</summary>
    public void SumarMed2() { if (Especialistas2 < team2) { numeroMed2++; Visualizacion(); } }
    /// <summary>A medic less in team 2.</summary>
    public void RestarMed2() { if (numeroMed2 > 0) { numeroMed2--; Visualizacion(); } }
    /// <summary>A technician more in team 1, while the team has a pig without a speciality.</summary>
    public void SumarTech1() { if (Especialistas1 < team1) { numeroTech1++; Visualizacion(); } }
    /// <summary>A technician less in team 1.</summary>
    public void RestarTech1() { if (numeroTech1 > 0) { numeroTech1--; Visualizacion(); } }
    /// <summary>A technician more in team 2, while the team has a pig without a speciality.</summary>
    public void SumarTech2() { if (Especialistas2 < team2) { numeroTech2++; Visualizacion(); } }
    /// <summary>A technician less in team 2.</summary>
    public void RestarTech2() { if (numeroTech2 > 0) { numeroTech2--; Visualizacion(); } }
    /// <summary>An artillery pig more in team 1, while the team has a pig without a speciality.</summary>
    public void SumarArt1() { if (Especialistas1 < team1) { numeroArt1++; Visualizacion(); } }
    /// <summary>An artillery pig less in team 1.</summary>
    public void RestarArt1() { if (numeroArt1 > 0) { numeroArt1--; Visualizacion(); } }
    /// <summary>An artillery pig more in team 2, while the team has a pig without a speciality.</summary>
    public void SumarArt2() { if (Especialistas2 < team2) { numeroArt2++; Visualizacion(); } }
    /// <summary>An artillery pig less in team 2.</summary>
    public void RestarArt2() { if (numeroArt2 > 0) { numeroArt2--; Visualizacion(); } }
    /// <summary>A grenadier more in team 1, while the team has a pig without a speciality.</summary>
    public void SumarGra1() { if (Especialistas1 < team1) { numeroGra1++; Visualizacion(); } }
    /// <summary>A grenadier less in team 1.</summary>
    public void RestarGra1() { if (numeroGra1 > 0) { numeroGra1--; Visualizacion(); } }
    /// <summary>A grenadier more in team 2, while the team has a pig without a speciality.</summary>
    public void SumarGra2() { if (Especialistas2 < team2) { numeroGra2++; Visualizacion(); } }
    /// <summary>A grenadier less in team 2.</summary>
    public void RestarGra2() { if (numeroGra2 > 0) { numeroGra2--; Visualizacion(); } }

    /// <summary>
    /// Trims each team's specialities to its size, taking from medics, technicians, artillery and
    /// grenadiers in that order, one at a time; a single press shrinks one team by one, so at most
    /// one count goes.
    /// </summary>
    public void Equilibrar()
    {
        while (Especialistas1 > team1)
        {
            if (numeroMed1 > 0) numeroMed1--;
            if (Especialistas1 <= team1) break;
            if (numeroTech1 > 0) numeroTech1--;
            if (Especialistas1 <= team1) break;
            if (numeroArt1 > 0) numeroArt1--;
            if (Especialistas1 <= team1) break;
            if (numeroGra1 > 0) numeroGra1--;
        }
        while (Especialistas2 > team2)
        {
            if (numeroMed2 > 0) numeroMed2--;
            if (Especialistas2 <= team2) break;
            if (numeroTech2 > 0) numeroTech2--;
            if (Especialistas2 <= team2) break;
            if (numeroArt2 > 0) numeroArt2--;
            if (Especialistas2 <= team2) break;
            if (numeroGra2 > 0) numeroGra2--;
        }
    }

    // ------------------------------------------------------------------ ground

    /// <summary>The ground switch: flips whether blasts dig, and keeps the choice for the next match and sudden death.</summary>
    public void CambiarSuelo()
    {
        sueloDestructible = !sueloDestructible;
        GroundSetting.Set(engine, sueloDestructible);
        Visualizacion();
    }

    // ------------------------------------------------------------------ display

    /// <summary>
    /// Shows the digit of every counter's value and hides its others. A rank-4 team has its
    /// specialities forced from its size first (one medic, then artillery, technician and
    /// grenadier as far as the size allows), so at rank 4 the speciality buttons change nothing.
    /// </summary>
    public void Visualizacion()
    {
        Mostrar(team1, 1, t1_1, t1_2, t1_3, t1_4);
        Mostrar(team2, 1, t2_1, t2_2, t2_3, t2_4);
        if (rangos1 == 4) (numeroMed1, numeroArt1, numeroTech1, numeroGra1) = Forzados(team1);
        Mostrar(rangos1, 0, r1_0, r1_1, r1_2, r1_3, r1_4);
        if (rangos2 == 4) (numeroMed2, numeroArt2, numeroTech2, numeroGra2) = Forzados(team2);
        Mostrar(rangos2, 0, r2_0, r2_1, r2_2, r2_3, r2_4);
        Mostrar(numeroMed1, 0, m1_0, m1_1, m1_2, m1_3, m1_4);
        Mostrar(numeroMed2, 0, m2_0, m2_1, m2_2, m2_3, m2_4);
        Mostrar(numeroArt1, 0, a1_0, a1_1, a1_2, a1_3, a1_4);
        Mostrar(numeroArt2, 0, a2_0, a2_1, a2_2, a2_3, a2_4);
        Mostrar(numeroGra1, 0, e1_0, e1_1, e1_2, e1_3, e1_4);
        Mostrar(numeroGra2, 0, e2_0, e2_1, e2_2, e2_3, e2_4);
        Mostrar(numeroTech1, 0, th1_0, th1_1, th1_2, th1_3, th1_4);
        Mostrar(numeroTech2, 0, th2_0, th2_1, th2_2, th2_3, th2_4);
        if (interruptorSuelo != null) interruptorSuelo.sprite = sueloDestructible ? sueloSi : sueloNo;
    }

    /// <summary>The specialities of a rank-4 team of <paramref name="n"/> pigs: medics, artillery, technicians, grenadiers.</summary>
    public static (int med, int art, int tech, int gra) Forzados(int n) => (1, n >= 2 ? 1 : 0, n >= 3 ? 1 : 0, n >= 4 ? 1 : 0);

    /// <summary>Exactly the digit of <paramref name="value"/> shown; a value with no digit leaves them all as they are.</summary>
    private static void Mostrar(int value, int first, params Entity?[] digits)
    {
        int i = value - first;
        if (i < 0 || i >= digits.Length) return;
        for (int k = 0; k < digits.Length; k++) digits[k].Show(k == i);
    }

    // ------------------------------------------------------------------ start

    /// <summary>
    /// The start button: each team's speciality list (medics first, then technicians, artillery,
    /// grenadiers, the rest none), the pigs beyond each size removed from the end of their list,
    /// every remaining pig given its speciality and the team's rank, then the first turn, with the
    /// panel gone and time running.
    /// </summary>
    public void CerrarMenu()
    {
        Lista(vectorEsp1, numeroMed1, numeroTech1, numeroArt1, numeroGra1);
        Lista(vectorEsp2, numeroMed2, numeroTech2, numeroArt2, numeroGra2);
        numb1 = vectorEsp1.Count;
        while (numb1 < team1)
        {
            vectorEsp1.Add(Ninguna);
            numb1 = vectorEsp1.Count;
        }
        numb2 = vectorEsp2.Count;
        while (numb2 < team2)
        {
            vectorEsp2.Add(Ninguna);
            numb2 = vectorEsp2.Count;
        }

        // Before any pig lands: the field behind the panel was laid from the setting, the switch may have changed it.
        FieldGround.Of(engine)?.SetCarvable(sueloDestructible);
        var st = scriptTurnos;
        if (st != null)
        {
            if (team1 <= 3) Recortar(st.players, team1);
            if (team2 <= 3) Recortar(st.enemigos, team2);
            Vestir(st.players, vectorEsp1, rangos1);
            Vestir(st.enemigos, vectorEsp2, rangos2);
            st.Pausa = false;
            st.SetTurn();
        }
        MenuSeleccion.Show(false);
        Time.timeScale = 1f;
        Debug.Log($"match setup: team 1 {team1} pigs rank {rangos1} [{string.Join(",", vectorEsp1)}], team 2 {team2} pigs rank {rangos2} [{string.Join(",", vectorEsp2)}]");
    }

    private static void Lista(List<int> lista, int med, int tech, int art, int gra)
    {
        for (int i = 0; i < med; i++) lista.Add(Medico);
        for (int i = 0; i < tech; i++) lista.Add(Tecnico);
        for (int i = 0; i < art; i++) lista.Add(Artilleria);
        for (int i = 0; i < gra; i++) lista.Add(Granadero);
    }

    /// <summary>Removes the pigs from the end of <paramref name="lado"/> down to position <paramref name="size"/>.</summary>
    private static void Recortar(List<Entity> lado, int size)
    {
        for (int i = lado.Count - 1; i >= size; i--)
        {
            var dp = lado[i] != null ? lado[i].GetComponent<DisparoPlayer>() : null;
            if (dp != null) dp.EliminarPl();
            lado.RemoveAt(i);
        }
    }

    private static void Vestir(List<Entity> lado, List<int> especialidades, int rango)
    {
        for (int i = 0; i < lado.Count; i++)
        {
            var dp = lado[i] != null ? lado[i].GetComponent<DisparoPlayer>() : null;
            if (dp == null) continue;
            // Every pig left needs an entry: a scene holds no more pigs than the panel allows.
            dp.especialidad = i < especialidades.Count ? especialidades[i] : Ninguna;
            dp.rango = rango;
            dp.Iniciamos();
        }
    }
}
