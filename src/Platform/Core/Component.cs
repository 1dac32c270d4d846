using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Brambleton.Platform;

/// <summary>
/// A behaviour on an entity. Lifecycle: <see cref="Awake"/> when created (inside the spawn, after
/// the template tree is built), <see cref="OnEnable"/>, <see cref="Start"/> once before its first
/// frame, then <see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and
/// <see cref="LateUpdate"/> per frame while enabled and active, <see cref="OnDestroy"/> at the end.
/// </summary>
// The engine finds lifecycle methods, delayed calls, animation events and messages by name on a
// component's own type (ComponentHooks, MethodCache); this keeps them in the trimmed native build.
[DynamicallyAccessedMembers(ComponentHooks.ReachedByName)]
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal ComponentHooks hooks = null!;

    public Entity entity { get; internal set; } = null!;
    public Transform transform => entity.transform;
    public Engine engine => entity.engine;
    public string tag { get => entity.tag; set => entity.tag = value; }
    public string name { get => entity.name; set => entity.name = value; }
    /// <summary>Alias kept for code written in the game-object idiom.</summary>
    public Entity gameObject => entity;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active entity.</summary>
    public bool isActiveAndEnabled => _enabled && awoken && entity.activeInHierarchy;

    // ---- lifecycle, overridden by behaviours ----
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- hooks for the platform's own components (physics, audio, animation, UI) ----
    internal virtual void PlatformAwake() { }
    internal virtual void PlatformEnable() { }
    internal virtual void PlatformDisable() { }
    internal virtual void PlatformDestroy() { }

    // ---- services ----
    public TimeState Time => engine.Time;
    public InputState Input => engine.Input;
    public ScreenInfo Screen => engine.Screen;
    public SceneManager SceneManager => engine.SceneManager;
    public GameRandom Random => engine.Random;
    public DebugLog Debug => engine.Log;
    public PhysicsWorld Physics2D => engine.Physics2D;
    public ApplicationInfo Application => engine.Application;
    public EventSystem EventSystem => engine.EventSystem;
    public Camera? CameraMain => engine.MainCamera;

    public T? GetComponent<T>() where T : class => entity.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => entity.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => entity.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => entity.GetComponentInParent<T>();
    public bool CompareTag(string t) => entity.CompareTag(t);

    // ---- delayed calls and sequences, all dying with this component ----
    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => engine.Scheduler.AddInvoke(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float repeatRate)
        => engine.Scheduler.AddInvoke(this, methodName, delay, repeatRate > 0 ? repeatRate : throw new ArgumentOutOfRangeException(nameof(repeatRate)));

    public void CancelInvoke() => engine.Scheduler.CancelInvokes(this, null);
    public void CancelInvoke(string methodName) => engine.Scheduler.CancelInvokes(this, methodName);
    public bool IsInvoking(string methodName) => engine.Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => engine.Scheduler.IsInvoking(this, null);

    public Coroutine StartCoroutine(IEnumerator routine) => engine.Scheduler.StartCoroutine(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) engine.Scheduler.StopCoroutine(routine); }
    public void StopAllCoroutines() => engine.Scheduler.StopAll(this);

    // ---- scene ----
    public Entity Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => engine.Spawn(template, position, rotation, parent);
    public Entity Instantiate(Template template) => engine.Spawn(template, Vector3.Zero, Quaternion.Identity);
    public void Destroy(Entity? target, float delay = 0f) => engine.Destroy(target, delay);
    public void Destroy(Component? target) => engine.DestroyComponent(target);
    public Entity? FindWithTag(string t) => engine.FindWithTag(t);
    public Entity[] FindGameObjectsWithTag(string t) => engine.FindGameObjectsWithTag(t);
    public T? FindObjectOfType<T>() where T : Component => engine.FindObjectOfType<T>();
    public void DontDestroyOnLoad(Entity target) => engine.DontDestroyOnLoad(target);

    public override string ToString() => $"{GetType().Name} on {entity?.name}";
}
