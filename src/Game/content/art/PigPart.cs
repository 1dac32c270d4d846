namespace Brambleton.Game.Content.Art;

/// <summary>
/// One part of a pig: its entity name, its parent part ("" for the pose root), the sprite suffix
/// it shows ("" for an empty anchor), its rest position (world units, y up, relative to the
/// parent's joint), rest angle in degrees, draw order inside the pig and a tint for parts on the
/// far side.
/// </summary>
public readonly record struct PigPart(string Name, string Parent, string Sprite, float X, float Y, float Angle, int Order, float Shade = 1f, PigJoint? Joint = null, float Scale = 1f);
