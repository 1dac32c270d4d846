/*
 * Wraps an engine so that UI tests can act like a player and read back what was drawn. Build
 * creates the canvas and the test's widgets, the input helpers set the scripted state and step the
 * engine, and Render draws into the shared recording backend. Most helpers return the world, so
 * actions can be chained.
 */
using System.Numerics;
using Brambleton.Platform;

namespace Brambleton.Tests.Platform.UI;

/// <summary>A real engine with scripted input and a recording renderer, for UI tests.</summary>
internal sealed class UiWorld
{
    public readonly ScriptedInput input = new();
    public readonly Engine engine;
    public readonly RecordingBackend backend;
    public Canvas canvas = null!;

    public UiWorld(int width = 1280, int height = 720)
    {
        engine = new Engine(new SceneCatalog(), new EngineOptions
        {
            seed = 1,
            paths = new AppPaths("/tmp/x", "/tmp/x", "/tmp/x"),
            input = input,
            screenWidth = width,
            screenHeight = height,
        });
        backend = new RecordingBackend(width, height);
        input.MoveTo(new Vector2(1, 1));
    }

    public EventSystem events => engine.EventSystem;

    /// <summary>Builds inside one construction, with a 1280×720 overlay canvas made first.</summary>
    public UiWorld Build(Action<Engine, Entity> build)
    {
        // The construction scope closes before Build returns, and the canvas comes first because
        // its entity is the root passed to the callback.
        using (engine.Construct())
        {
            canvas = Brambleton.Platform.UI.CreateCanvas(engine, "Canvas");
            build(engine, canvas.entity);
        }
        return this;
    }

    public UiWorld Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Frame();
        return this;
    }

    public UiWorld Resize(int width, int height)
    {
        // The engine's screen and the backend keep separate sizes, so both must change together.
        engine.Screen.SetSize(width, height);
        backend.Width = width;
        backend.Height = height;
        return this;
    }

    /// <summary>
    /// Draws without stepping, so it can be repeated on the same frame.
    /// </summary>
    public RecordingBackend Render()
    {
        engine.Rendering.Render(backend);
        return backend;
    }

    /// <summary>
    /// Leaves the button held, so a test can move the pointer before Release and make a drag.
    /// </summary>
    public UiWorld Press(Vector2 at)
    {
        input.state.pointer = at;
        input.state.primary = true;
        return Step();
    }

    public UiWorld MoveTo(Vector2 at)
    {
        input.state.pointer = at;
        return Step();
    }

    public UiWorld Release()
    {
        input.state.primary = false;
        return Step();
    }

    /// <summary>
    /// Takes two frames, one with the button down and one with it up.
    /// </summary>
    public UiWorld Tap(Vector2 at) => Press(at).Release();

    /// <summary>
    /// Throws with the entity's name when there is no screen position, so a tap cannot quietly land
    /// elsewhere.
    /// </summary>
    public Vector2 CentreOf(Component c) => events.ScreenCenterOf(c.entity) ?? throw new InvalidOperationException($"{c.entity.name} is not on screen");

    public UiWorld Tap(Component c) => Tap(CentreOf(c));

    public UiWorld Type(string text)
    {
        input.state.typed = text;
        return Step();
    }

    public UiWorld PressKey(KeyCode key)
    {
        // The key is down for one frame and up for the next, so pressing the same key twice gives
        // two separate presses.
        input.state.keysDown.Add(key);
        Step();
        input.state.keysDown.Remove(key);
        return Step();
    }

    public void AssertNoErrors() => Assert.Empty(engine.Log.ComponentErrors);
}
