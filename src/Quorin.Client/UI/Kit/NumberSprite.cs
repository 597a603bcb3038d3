namespace Quorin.Client.UI.Kit;

/// <summary>The sprite that draws one decimal digit.</summary>
public sealed record NumberSprite(int Number, string SpriteName);
