namespace Lexhaven.Engine;

/// <summary>A value at a time. The way to it is eased or, with no ease, a curve that flows on through the keys.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease = Engine.Ease.Linear);
