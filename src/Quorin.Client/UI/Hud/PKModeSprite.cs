using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>The picture and colour of the own face's PK button for one PK mode.</summary>
public sealed record PKModeSprite(PKMode PKMode, string SpriteName, Color Color);
