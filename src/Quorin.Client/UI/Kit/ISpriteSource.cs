using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Kit;

/// <summary>
/// Where the interface's pictures come from: a sprite by package (bundle), sheet (atlas) and sprite
/// name. The client's asset cache plugs itself in as <see cref="UIKitSeams.Sprites"/>; until
/// then <see cref="NoSprites"/> answers and images draw nothing.
/// </summary>
public interface ISpriteSource
{
    /// <summary>The sprite, or null when the package, sheet or sprite is missing.</summary>
    Sprite? Load(string bundleDir, string atlasName, string spriteName);
}
