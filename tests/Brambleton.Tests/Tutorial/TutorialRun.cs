using Brambleton.Game.Battle;
using Brambleton.Game.Content;
using Brambleton.Game.Content.Scenes;
using Brambleton.Game.Controls;
using Brambleton.Game.Progress;
using Brambleton.Game.Tutorial;
using Brambleton.Game.Weapons;
using Brambleton.Platform;

namespace Brambleton.Tests.Tutorial;

/// <summary>
/// The "Tutorial" scene as the game's catalog builds it, in a headless host, with the guide's
/// clips recorded frame by frame (which clip was set on the guide's voice when it started).
/// </summary>
public sealed class TutorialRun
{
    public HeadlessHost host { get; }
    public Engine engine => host.engine;
    public ControlTuto ct { get; }
    public SistemaTurnos st { get; }
    public Botones botones { get; }

    /// <summary>The clips the guide started, in order (a clip played twice in a row counts once).</summary>
    public List<AudioClip?> played { get; } = [];

    /// <param name="idioma">Written into the progress record before the scene loads; none written when null (a new game).</param>
    public TutorialRun(int? idioma = null)
    {
        host = new HeadlessHost(GameCatalog.Create(), seed: 3, layers: GameLayers.Names);
        if (idioma is { } i) WriteLanguage(i);
        host.LoadScene(SceneNames.Tutorial);
        ct = engine.FindObjectsOfType<ControlTuto>().Single();
        st = engine.FindWithTag(Tags.Turnos)!.GetComponent<SistemaTurnos>()!;
        botones = engine.FindWithTag(Tags.Movimientos)!.GetComponent<Botones>()!;
        // The first frame: every part has read the record and hidden what it hides.
        Run(1f / 60f);
    }

    private void WriteLanguage(int idioma)
    {
        var objt = new objetoguardado(0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, idioma, false, 0, 0, 0, 0, true, true);
        var bytes = SaveFormat.EncodeProgress(objt, new nombresguardado("John", "Donald", "Charles", "Steve"), new skinlist(new int[16]));
        var dir = engine.Application.persistentDataPath;
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(dir + SaveFileNames.Progress, bytes);
    }

    /// <summary>Clip k (1 to 10) of the language the guide speaks.</summary>
    public AudioClip Clip(int k)
    {
        var set = ct.lengua == 1
            ? new[] { ct.unoE, ct.dosE, ct.tresE, ct.cuatroE, ct.cincoE, ct.seisE, ct.sieteE, ct.ochoE, ct.nueveE, ct.diezE }
            : new[] { ct.uno, ct.dos, ct.tres, ct.cuatro, ct.cinco, ct.seis, ct.siete, ct.ocho, ct.nueve, ct.diez };
        return set[k - 1]!;
    }

    public float Length(int k) => Clip(k).length;

    /// <summary>The nine text panels, texto1 first.</summary>
    public Entity[] Textos => [ct.texto1!, ct.texto2!, ct.texto3!, ct.texto4!, ct.texto5!, ct.texto6!, ct.texto7!, ct.texto8!, ct.texto9!];

    /// <summary>Numbers (1 to 9) of the texts on screen.</summary>
    public int[] Shown => Textos.Select((t, i) => (t, i)).Where(p => p.t.activeSelf).Select(p => p.i + 1).ToArray();

    public Entity Diana(int type) => new[] { ct.diana1!, ct.diana2!, ct.diana3!, ct.diana4!, ct.diana5! }[type - 1];

    /// <summary>Runs frame by frame, noting each clip the guide's voice starts.</summary>
    public TutorialRun Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds * 60f - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var a = ct.audio!;
            if (a.isPlaying && a.clip is { } c && (played.Count == 0 || !ReferenceEquals(played[^1], c))) played.Add(c);
        }
        return this;
    }

    /// <summary>Runs until the condition holds, failing after <paramref name="max"/> seconds.</summary>
    public TutorialRun Until(Func<bool> condition, float max, string what)
    {
        for (float t = 0; t < max; t += 1f / 60f)
        {
            if (condition()) return this;
            Run(1f / 60f);
        }
        throw new Xunit.Sdk.XunitException($"not reached in {max} s: {what}");
    }

    /// <summary>Opens and closes the binoculars with their on-screen button.</summary>
    public TutorialRun Binoculars()
    {
        host.Click("Anteojos");
        Run(0.5f);
        host.Click("Anteojos");
        return this;
    }

    /// <summary>A real blast on target <paramref name="type"/>, as a grenade's explosion would make.</summary>
    public TutorialRun Blast(int type)
    {
        var at = Diana(type).transform.position;
        var boom = engine.CreateEntity("Prueba de explosión");
        boom.transform.position = at + new System.Numerics.Vector3(0, 0.8f, 0);
        var rd = boom.AddComponent<RadiusDamage>();
        rd.expRadius = 1.5f;
        rd.damage = 0f;
        return this;
    }

    /// <summary>
    /// A player's throw at target <paramref name="type"/> through the screen: a press on the
    /// pig's weapon and a drag for a 50° lob that lands on the target's face; a grenade is set
    /// off with the detonate button once it is beside the target or has come to rest.
    /// </summary>
    public TutorialRun Throw(int type, string weaponButton)
    {
        var pig = ct.player!;
        host.Click("BotonArmas");
        host.Click(weaponButton);
        Run(1.2f);
        var from = pig.arma!.transform.position;
        var to = Diana(type).transform.position + new System.Numerics.Vector3(0, 1.1f, 0);
        float dx = to.X - from.X, dy = to.Y - from.Y, th = 50f * MathF.PI / 180f, g = 9.8f;
        float v = MathF.Sqrt(g * dx * dx / (2 * MathF.Cos(th) * MathF.Cos(th) * (dx * MathF.Tan(th) - dy)));
        float dist = v * 0.005f / pig.fuerza;
        var press = host.WorldToScreen(from);
        var drag = new System.Numerics.Vector2(MathF.Cos(th), MathF.Sin(th)) * dist * engine.Screen.width * 0.5f;
        host.Press(press.X, press.Y).DragTo(press.X + drag.X, press.Y + drag.Y, 12).Release();
        Entity? shot = null;
        Until(() => (shot = engine.FindWithTag(Tags.Bala)) != null, 1f, "the shot leaves");
        // Beside the target, or come to rest near it after 4 s: either way the player sets it off.
        for (float t = 0; t < 4f && shot != null && System.Numerics.Vector3.Distance(shot.transform.position, to) > 1.2f; t += 1f / 60f) Run(1f / 60f);
        if (engine.FindByName("Detonar") is { activeInHierarchy: true }) host.Click("Detonar");
        return this;
    }

    /// <summary>A missile at target <paramref name="type"/>: the launcher pressed and a drag pointing straight at the target's face.</summary>
    public TutorialRun Launch(int type)
    {
        var pig = ct.player!;
        host.Click("BotonArmas");
        host.Click("BotonMisil");
        Run(1.2f);
        var from = pig.arma!.transform.position;
        var to = Diana(type).transform.position + new System.Numerics.Vector3(0, 1.1f, 0);
        var press = host.WorldToScreen(from);
        var aim = System.Numerics.Vector2.Normalize(host.WorldToScreen(to) - press) * 250f;
        host.Press(press.X, press.Y).DragTo(press.X + aim.X, press.Y + aim.Y, 12).Release();
        return this;
    }

    /// <summary>
    /// The radio missile over the wall at target <paramref name="type"/>: fired a little upward,
    /// then, once past the wall, the steer-down button pressed until it dives at the target.
    /// </summary>
    public TutorialRun Steer(int type, float wallX, int presses)
    {
        var pig = ct.player!;
        host.Click("BotonArmas");
        host.Click("BotonRadioMisil");
        Run(1.2f);
        var from = pig.arma!.transform.position;
        var press = host.WorldToScreen(from);
        var aim = new System.Numerics.Vector2(MathF.Cos(0.17f), MathF.Sin(0.17f)) * 250f;
        host.Press(press.X, press.Y).DragTo(press.X + aim.X, press.Y + aim.Y, 12).Release();
        Entity? shot = null;
        Until(() => (shot = engine.FindWithTag(Tags.Bala)) != null, 1f, "the radio missile leaves");
        Until(() => shot == null || shot.transform.position.X >= wallX, 8f, "the missile past the wall");
        for (int i = 0; i < presses && shot != null; i++)
        {
            host.Click("RotarAbajo");
            Run(1f / 60f);
        }
        return this;
    }

    /// <summary>The lightning at target <paramref name="type"/>: a tap on the pig raises the sight, the right arrow is held until the sight is over the target, then the drop button.</summary>
    public TutorialRun Strike(int type)
    {
        var pig = ct.player!;
        host.Click("BotonArmas");
        host.Click("BotonRayo");
        Run(1.2f);
        var press = host.WorldToScreen(pig.arma!.transform.position);
        host.Tap(press.X, press.Y);
        Run(0.2f);
        var sight = engine.FindWithTag(Tags.Cross)!;
        float x = Diana(type).transform.position.X;
        var right = engine.EventSystem.ScreenCenterOf(engine.EventSystem.FindUI("ScopeDE")!)!.Value;
        host.Press(right.X, right.Y);
        Until(() => sight.transform.position.X >= x - 0.3f, 15f, "the sight over the target");
        host.Release();
        Run(0.2f);
        host.Click("SoltarMira");
        return this;
    }

    /// <summary>Which clip number (1 to 10) each played clip was.</summary>
    public int[] PlayedNumbers => played.Select(c => Enumerable.Range(1, 10).First(k => ReferenceEquals(Clip(k), c))).ToArray();
}
