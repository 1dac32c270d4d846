namespace Brambleton.Platform;

/// <summary>How a body moves: by forces and contacts, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>
/// <see cref="Force"/> acts during the next physics step only (Δv = F / m × 0.02 s), then is cleared;
/// <see cref="Impulse"/> changes the velocity at once by impulse / mass.
/// </summary>
public enum ForceMode2D { Force, Impulse }

/// <summary>Continuous detection stops a fast body from tunnelling through other moving bodies (it costs more).</summary>
public enum CollisionDetectionMode2D { Discrete, Continuous }

/// <summary>The long axis of a capsule.</summary>
public enum CapsuleDirection2D { Vertical, Horizontal }
