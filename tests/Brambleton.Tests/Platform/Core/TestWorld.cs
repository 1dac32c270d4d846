using Brambleton.Platform;

namespace Brambleton.Tests.Platform.Core;

/// <summary>A headless host on an empty catalog plus a tiny scene, for engine-level tests.</summary>
internal static class TestWorld
{
    public static HeadlessHost Host(Action<Engine>? scene = null, Action<Engine>? second = null, int seed = 1)
    {
        var catalog = new SceneCatalog();
        catalog.Add("A", 0, scene ?? (_ => { }));
        catalog.Add("B", 1, second ?? (_ => { }));
        var host = new HeadlessHost(catalog, seed);
        host.LoadScene("A");
        return host;
    }

    /// <summary>
    /// Fails the test if a component error was logged. Every host Step and LoadScene already
    /// throws on one, so this is needed only at the end of a test whose last act ran game code
    /// outside a frame (a component added, a method or a click listener called directly): an
    /// Awake, a delayed call by a wrong name or the like could then log an error no Step sees.
    /// </summary>
    public static void AssertNoErrors(HeadlessHost host) => Assert.True(host.Errors.Count == 0, string.Join("\n", host.Errors));
}

/// <summary>Records every lifecycle call it gets, in order, into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> journal = new();
    public string id = "";

    private void Add(string what) => journal.Add($"{id}.{what}@{Time.frameCount}");

    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void Start() => Add("Start");
    public override void FixedUpdate() => Add("FixedUpdate");
    public override void Update() => Add("Update");
    public override void LateUpdate() => Add("LateUpdate");
    public override void OnDisable() => Add("OnDisable");
    public override void OnDestroy() => Add("OnDestroy");
    public void Ping() => Add("Ping");
}
