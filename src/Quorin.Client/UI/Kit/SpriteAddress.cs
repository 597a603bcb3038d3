namespace Quorin.Client.UI.Kit;

/// <summary>Where a picture lives: its package (bundle), sheet (atlas) and sprite name.</summary>
public readonly record struct SpriteAddress(string BundleDir, string AtlasName, string SpriteName);
