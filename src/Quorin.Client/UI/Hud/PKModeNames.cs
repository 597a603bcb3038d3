/*
 * Maps a PK mode to its Vietnamese caption and its marker colour through two independent switches
 * that both treat an unlisted value as peace.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>What the HUD calls each PK mode, and the colour it marks the mode with.</summary>
public static class PKModeNames
{
    public static string Name(PKMode mode) => mode switch
    {
        PKMode.Peace => "Hòa bình",
        PKMode.Team => "Tổ đội",
        PKMode.Guild => "Bang hội",
        PKMode.All => "Đồ sát",
        PKMode.Moral => "Thiện ác",
        PKMode.Custom => "Tùy chọn",
        PKMode.Server => "Máy chủ",
        _ => "Hòa bình",
    };

    /// <summary>
    /// Peace has no arm here and takes the default green, so a new mode without one would look like
    /// peace.
    /// </summary>
    public static Color Color(PKMode mode) => mode switch
    {
        PKMode.Team => new(52, 120, 200),
        PKMode.Guild => new(132, 80, 190),
        PKMode.All => new(190, 44, 44),
        PKMode.Moral => new(206, 128, 36),
        PKMode.Custom => new(96, 104, 116),
        PKMode.Server => new(168, 150, 40),
        _ => new(58, 150, 76),
    };
}
