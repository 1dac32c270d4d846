namespace Brambleton.Platform;

/// <summary>Advances every animator. Placeholder: being filled in.</summary>
public sealed class AnimationSystem
{
    private readonly Engine engine;
    internal AnimationSystem(Engine engine) => this.engine = engine;
    internal void Update(float dt) { _ = engine; _ = dt; }
}
