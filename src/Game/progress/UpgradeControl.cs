using System.Collections;
using System.Globalization;
using System.Numerics;
using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Player;
using Brambleton.Platform;

namespace Brambleton.Game.Progress;

/// <summary>
/// The upgrade screen: medals buy each team pig a speciality (1 medal, once) and then ranks 1 to
/// 4 in order (rank r costs r + 1). Every purchase asks for confirmation, makes the pig dance,
/// throws confetti, flies the spent medals and saves the record at once. The pigs are also
/// renamed here. The four pigs differ only in which record fields, menu, panel, field, label and
/// screen pig they use (<see cref="Cerdo"/>).
/// </summary>
public class UpgradeControl : Component
{
    /// <summary>Where the flying medals start: beside the medal counter at the top left.</summary>
    public static readonly Vector3 SalidaMedallas = new(-7.88f, 5.26f, -7.98f);

    /// <summary>Depth of the confetti bursts, in world units.</summary>
    public const float ZConfeti = -8.21f;
    /// <summary>Seconds between one flying medal and the next.</summary>
    public const float EsperaMedallas = 0.1f;
    /// <summary>Most characters a pig's name may have.</summary>
    public const int LimiteNombre = 10;

    /// <summary>The record: medals, ranks, specialities and names.</summary>
    public SAveManager? savemanager;
    /// <summary>The flying medal made for each medal spent.</summary>
    public Template? prefabMedalla;
    /// <summary>The last flying medal made.</summary>
    public Entity? tempMedalla;
    /// <summary>The label that shows the medals.</summary>
    public Text? medalCount;
    /// <summary>The confetti burst thrown at each purchase.</summary>
    public Template? prefabConfetis;
    /// <summary>Where the last confetti burst was thrown, in world units.</summary>
    public Vector3 pos;
    /// <summary>Name field of pig 1.</summary>
    public InputField? input1;
    /// <summary>Name field of pig 2.</summary>
    public InputField? input2;
    /// <summary>Name field of pig 3.</summary>
    public InputField? input3;
    /// <summary>Name field of pig 4.</summary>
    public InputField? input4;
    /// <summary>Speciality menu of pig 1.</summary>
    public Entity? especialmenu1;
    /// <summary>Speciality menu of pig 2.</summary>
    public Entity? especialmenu2;
    /// <summary>Speciality menu of pig 3.</summary>
    public Entity? especialmenu3;
    /// <summary>Speciality menu of pig 4.</summary>
    public Entity? especialmenu4;
    /// <summary>Confirmation panel of pig 1.</summary>
    public Entity? confirmation1;
    /// <summary>Confirmation panel of pig 2.</summary>
    public Entity? confirmation2;
    /// <summary>Confirmation panel of pig 3.</summary>
    public Entity? confirmation3;
    /// <summary>Confirmation panel of pig 4.</summary>
    public Entity? confirmation4;
    /// <summary>Label with pig 1's name.</summary>
    public Text? name1;
    /// <summary>Label with pig 2's name.</summary>
    public Text? name2;
    /// <summary>Label with pig 3's name.</summary>
    public Text? name3;
    /// <summary>Label with pig 4's name.</summary>
    public Text? name4;
    /// <summary>Screen pig 1, which shows its insignia and dances on a purchase.</summary>
    public DisparoPlayer? player1;
    /// <summary>Screen pig 2, which shows its insignia and dances on a purchase.</summary>
    public DisparoPlayer? player2;
    /// <summary>Screen pig 3, which shows its insignia and dances on a purchase.</summary>
    public DisparoPlayer? player3;
    /// <summary>Screen pig 4, which shows its insignia and dances on a purchase.</summary>
    public DisparoPlayer? player4;
    /// <summary>The player has confirmed: the next purchase call goes through.</summary>
    public bool accept;
    /// <summary>The speciality picked in the menu, 1 to 4.</summary>
    public int especialidad;
    /// <summary>Name field of pig 1, the same as input1.</summary>
    public InputField? nameInputField;
    /// <summary>Name field of pig 2, the same as input2.</summary>
    public InputField? nameInputField2;
    /// <summary>Name field of pig 3, the same as input3.</summary>
    public InputField? nameInputField3;
    /// <summary>Name field of pig 4, the same as input4.</summary>
    public InputField? nameInputField4;

    // The "botones" entities the purchase in progress has hidden, to show again when it ends.
    private readonly List<Entity> ocultos = new();

    /// <summary>Loads the record, fills the names, shows the insignia and hooks up the name fields.</summary>
    public override void Start()
    {
        savemanager = FindWithTag(Tags.GameController)?.GetComponent<SAveManager>();
        if (savemanager != null) savemanager.Cargar();
        foreach (var f in new[] { input1, input2, input3, input4 })
            if (f != null) f.characterLimit = LimiteNombre;
        nameInputField = input1;
        nameInputField2 = input2;
        nameInputField3 = input3;
        nameInputField4 = input4;
        if (savemanager != null)
        {
            for (int n = 1; n <= 4; n++)
            {
                var label = Etiqueta(n);
                if (label != null) label.text = Nombre(n);
                // The edit starts from the current name, so a press in the field and away again
                // keeps it rather than saving an empty one.
                var field = Campo(n);
                if (field != null) field.text = Nombre(n);
            }
        }
        for (int n = 4; n >= 1; n--) ParaVisualizar(n);
        Action<string>[] handlers = [namesel, namese2, namese3, namese4];
        for (int n = 1; n <= 4; n++)
        {
            var field = Campo(n);
            if (field == null) continue;
            field.onEndEdit = new UIEvent<string>();
            field.onEndEdit.AddListener(handlers[n - 1]);
            field.characterValidation = InputField.CharacterValidation.Alphanumeric;
        }
    }

    /// <summary>The back key closes an open menu or panel, or else leaves the screen.</summary>
    public override void Update()
    {
        // The back key steps back as the back button does: out of an open panel first.
        if (!Input.GetKeyDown(KeyCode.Escape) || EventSystem.isEditingText) return;
        bool abierto = false;
        for (int n = 1; n <= 4; n++) abierto |= Activo(Panel(n)) || Activo(Menu(n));
        if (abierto) cancelar();
        else exitmenu();
    }

    // ------------------------------------------------------------------ bound to the controls

    /// <summary>Upgrade button of pig 1: asks for, or once confirmed buys, its next purchase.</summary>
    public void upgradepig1() => Upgrade(1);
    /// <summary>Upgrade button of pig 2: asks for, or once confirmed buys, its next purchase.</summary>
    public void upgradepig2() => Upgrade(2);
    /// <summary>Upgrade button of pig 3: asks for, or once confirmed buys, its next purchase.</summary>
    public void upgradepig3() => Upgrade(3);
    /// <summary>Upgrade button of pig 4: asks for, or once confirmed buys, its next purchase.</summary>
    public void upgradepig4() => Upgrade(4);

    /// <summary>Speciality menu of pig 1: picks one from the pressed button, or once confirmed buys it.</summary>
    public void chooseespeciality1() => Elegir(1);
    /// <summary>Speciality menu of pig 2: picks one from the pressed button, or once confirmed buys it.</summary>
    public void chooseespeciality2() => Elegir(2);
    /// <summary>Speciality menu of pig 3: picks one from the pressed button, or once confirmed buys it.</summary>
    public void chooseespeciality3() => Elegir(3);
    /// <summary>Speciality menu of pig 4: picks one from the pressed button, or once confirmed buys it.</summary>
    public void chooseespeciality4() => Elegir(4);

    /// <summary>Confirm control: the next upgrade or speciality call buys.</summary>
    public void confirm() => accept = true;

    /// <summary>Leaves the upgrade screen for build index 1, the campaign map.</summary>
    public void exitmenu() => SceneManager.LoadScene(1);

    /// <summary>End of editing pig 1's name: keeps a non-empty name and saves it.</summary>
    public void namesel(string text) => Renombrar(1, text);
    /// <summary>End of editing pig 2's name: keeps a non-empty name and saves it.</summary>
    public void namese2(string text) => Renombrar(2, text);
    /// <summary>End of editing pig 3's name: keeps a non-empty name and saves it.</summary>
    public void namese3(string text) => Renombrar(3, text);
    /// <summary>End of editing pig 4's name: keeps a non-empty name and saves it.</summary>
    public void namese4(string text) => Renombrar(4, text);

    /// <summary>
    /// The cancel control of the menus and panels: drops the pending choice, hides them and
    /// shows the screen's buttons again.
    /// </summary>
    public void cancelar()
    {
        accept = false;
        for (int n = 1; n <= 4; n++)
        {
            Menu(n).Show(false);
            Panel(n).Show(false);
        }
        MostrarBotones();
    }

    /// <summary>Shows again the "botones" entities that the last purchase hid.</summary>
    public void MostrarBotones()
    {
        foreach (var e in ocultos) e.Show(true);
        ocultos.Clear();
    }

    // ------------------------------------------------------------------ purchases

    private void Upgrade(int n)
    {
        foreach (var b in FindGameObjectsWithTag(Tags.Botones))
        {
            b.SetActive(false);
            if (!ocultos.Contains(b)) ocultos.Add(b);
        }
        var sm = savemanager;
        if (sm != null)
        {
            var panel = Panel(n);
            int medals = sm.medals;
            int rango = Rango(n);
            // Highest rank first, so one confirmation buys one rank only.
            if (medals > 4 && rango == 3) Pedir(n, panel, 5);
            if (medals > 3 && rango == 2) Pedir(n, panel, 4);
            if (medals > 2 && rango == 1) Pedir(n, panel, 3);
            if (medals > 1 && rango == 0 && Especialidad(n) > 0) Pedir(n, panel, 2);
            if (medals > 0 && Especialidad(n) == 0)
            {
                Menu(n).Show(true);
                if (accept) Elegir(n);
            }
        }
        ParaVisualizar(n);
        // Bought, or nothing to buy: the screen is usable again. Only a panel or menu still
        // waiting for the player keeps the buttons away.
        if (!Activo(Panel(n)) && !Activo(Menu(n))) MostrarBotones();
    }

    private void Pedir(int n, Entity? panel, int cost)
    {
        panel.Show(true);
        if (!accept || savemanager == null) return;
        Festejar(n, panel, cost);
        PonerRango(n, Rango(n) + 1);
        savemanager.medals -= cost;
        accept = false;
        panel.Show(false);
        savemanager.Guardar();
    }

    private void Elegir(int n)
    {
        var panel = Panel(n);
        if (!accept)
        {
            var pressed = EventSystem.currentSelectedGameObject;
            if (pressed == null || !int.TryParse(pressed.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int picked)) return;
            especialidad = picked;
            panel.Show(true);
            return;
        }
        if (savemanager == null) return;
        Bailar(n);
        if (panel != null) StartCoroutine(CrearMedallas(1, panel.transform));
        Confeti(panel);
        savemanager.medals -= 1;
        PonerEspecialidad(n, especialidad);
        savemanager.Guardar();
        Menu(n).Show(false);
        panel.Show(false);
        accept = false;
        ParaVisualizar(n);
    }

    private void Festejar(int n, Entity? panel, int cost)
    {
        Confeti(panel);
        Bailar(n);
        if (panel != null) StartCoroutine(CrearMedallas(cost, panel.transform));
    }

    private void Bailar(int n)
    {
        var pig = Cerdo(n);
        if (pig != null) pig.BailarUpgradeMenu();
    }

    private static bool Activo(Entity? e) => e != null && e.activeSelf;

    private void Confeti(Entity? panel)
    {
        if (panel == null) return;
        var p = panel.transform.position;
        pos = new Vector3(p.X, p.Y - 1f, ZConfeti);
        if (prefabConfetis != null) Instantiate(prefabConfetis, pos, Quaternion.Identity);
    }

    private void Renombrar(int n, string text)
    {
        var label = Etiqueta(n);
        var field = Campo(n);
        // An emptied field would leave the pig nameless in battle: it keeps its name, and the field stays for another try.
        if (string.IsNullOrEmpty(text))
        {
            if (field != null) field.text = Nombre(n);
            return;
        }
        if (label != null && field != null) label.text = field.text;
        if (field != null) field.entity.SetActive(false);
        if (savemanager == null) return;
        switch (n)
        {
            case 1: savemanager.name1 = text; break;
            case 2: savemanager.name2 = text; break;
            case 3: savemanager.name3 = text; break;
            case 4: savemanager.name4 = text; break;
        }
        savemanager.Guardar();
    }

    // ------------------------------------------------------------------ display

    /// <summary>Switches on the insignia of pig <paramref name="num"/> (1 to 4) by the record and shows the medals.</summary>
    public void ParaVisualizar(int num)
    {
        var sm = savemanager;
        if (sm == null) return;
        var pig = num is >= 1 and <= 4 ? Cerdo(num) : null;
        if (pig != null)
        {
            int rango = Rango(num);
            if (rango >= 1) pig.rango1.Show(true);
            if (rango >= 2) pig.rango2.Show(true);
            if (rango >= 3) pig.rango3.Show(true);
            if (rango >= 4) pig.rango4.Show(true);
            switch (Especialidad(num))
            {
                case 1: pig.cascoArt.Show(true); break;
                case 2: pig.mochila.Show(true); break;
                case 3: pig.cascoMed.Show(true); break;
                case 4: pig.cascoGra.Show(true); break;
            }
        }
        if (medalCount != null) medalCount.text = sm.medals.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Flies <paramref name="num"/> medals (1 to 5) to <paramref name="dest"/>, 0.1 s apart.</summary>
    public IEnumerator CrearMedallas(int num, Transform dest)
    {
        if (num is < 1 or > 5) yield break;
        for (int i = 0; i < num; i++)
        {
            if (i > 0) yield return new WaitForSeconds(EsperaMedallas);
            if (prefabMedalla == null) continue;
            tempMedalla = Instantiate(prefabMedalla, SalidaMedallas, Quaternion.Identity);
            var medal = tempMedalla.GetComponent<MedalsUpgrade>();
            if (medal != null) medal.posDestino = dest;
        }
    }

    // ------------------------------------------------------------------ the pig's fields

    /// <summary>Rank of pig <paramref name="n"/> in the record.</summary>
    public int Rango(int n) => savemanager == null ? 0 : n switch
    {
        1 => savemanager.player1,
        2 => savemanager.player2,
        3 => savemanager.player3,
        4 => savemanager.player4,
        _ => 0,
    };

    /// <summary>Speciality of pig <paramref name="n"/> in the record.</summary>
    public int Especialidad(int n) => savemanager == null ? 0 : n switch
    {
        1 => savemanager.player1Esp,
        2 => savemanager.player2Esp,
        3 => savemanager.player3Esp,
        4 => savemanager.player4Esp,
        _ => 0,
    };

    private string Nombre(int n) => savemanager == null ? "" : n switch
    {
        1 => savemanager.name1,
        2 => savemanager.name2,
        3 => savemanager.name3,
        _ => savemanager.name4,
    };

    private void PonerRango(int n, int value)
    {
        switch (n)
        {
            case 1: savemanager!.player1 = value; break;
            case 2: savemanager!.player2 = value; break;
            case 3: savemanager!.player3 = value; break;
            case 4: savemanager!.player4 = value; break;
        }
    }

    private void PonerEspecialidad(int n, int value)
    {
        switch (n)
        {
            case 1: savemanager!.player1Esp = value; break;
            case 2: savemanager!.player2Esp = value; break;
            case 3: savemanager!.player3Esp = value; break;
            case 4: savemanager!.player4Esp = value; break;
        }
    }

    /// <summary>The screen pig of number <paramref name="n"/>.</summary>
    public DisparoPlayer? Cerdo(int n) => n switch { 1 => player1, 2 => player2, 3 => player3, 4 => player4, _ => null };

    private Entity? Menu(int n) => n switch { 1 => especialmenu1, 2 => especialmenu2, 3 => especialmenu3, 4 => especialmenu4, _ => null };

    private Entity? Panel(int n) => n switch { 1 => confirmation1, 2 => confirmation2, 3 => confirmation3, 4 => confirmation4, _ => null };

    private InputField? Campo(int n) => n switch { 1 => input1, 2 => input2, 3 => input3, 4 => input4, _ => null };

    private Text? Etiqueta(int n) => n switch { 1 => name1, 2 => name2, 3 => name3, 4 => name4, _ => null };
}
