namespace Korvan.Lumaret;

/// <summary>Where a layer stands, in the units of a composition: pixels with y down, per cent, and degrees clockwise.</summary>
/// <param name="Anchor">The point of the layer, from its top left, that is positioned and that it turns about.</param>
public readonly record struct Pose(Vector2 Anchor, Vector2 Position, Vector2 Scale, float Rotation = 0, float Opacity = 100);
