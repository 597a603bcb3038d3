using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Kit;

/// <summary>The sprite source used before the asset cache is there: every look-up finds nothing.</summary>
public sealed class NoSprites : ISpriteSource
{
    public static NoSprites Instance { get; } = new();

    public Sprite? Load(string bundleDir, string atlasName, string spriteName) => null;
}
