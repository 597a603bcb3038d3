namespace Quorin.Engine.Graphics;

/// <summary>A run of consecutive draw-list items drawn in one batch (one Begin and End).</summary>
public readonly record struct SpriteBatchRun(int Start, int Count, SpriteBlendMode BlendMode);
