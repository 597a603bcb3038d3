using System.Globalization;
using Myra.Graphics2D.UI;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Text;

namespace Quorin.Client.UI.Windows;

/// <summary>
/// How the team, search, nearby and ranking views show a role: its level, its faction in the
/// faction's colour, the name of a map, its name escaped for rich text, and its portrait.
/// </summary>
internal static class RoleTexts
{
    public const string LevelFormat = "Cấp: {0}";
    public const string UnknownFaction = "Không rõ";

    public static string Level(int level) => string.Format(CultureInfo.InvariantCulture, LevelFormat, level);

    /// <summary>The faction's name in its colour; <paramref name="whenUnknown"/> for a faction the table lacks.</summary>
    public static string Faction(int factionID, string whenUnknown = "")
    {
        var name = QNGlobal.GetFactionName(factionID, out var color);
        return name.Length == 0 ? RichTextParser.Escape(whenUnknown) : "<color=#" + ItemColors.ToHex(color) + ">" + RichTextParser.Escape(name) + "</color>";
    }

    /// <summary>The name of the map of <paramref name="mapCode"/>; null when the map table lacks it (an instance copy).</summary>
    public static string? MapName(int mapCode) => Loader.Maps.TryGetValue(mapCode, out var map) ? map.Name : null;

    /// <summary>A name from a player or the server, safe to put into rich text.</summary>
    public static string Name(string? name) => RichTextParser.Escape(name);

    /// <summary>A round portrait of <paramref name="size"/> pixels: the role's picture, or the initials of its name while the picture is missing.</summary>
    public static Widget Portrait(int avartaID, string? name, int size)
    {
        var avatar = new UIRoleAvarta();
        avatar.Root.Width = size;
        avatar.Root.Height = size;
        avatar.UIButton.Width = size;
        avatar.UIButton.Height = size;
        var portrait = new HudPortrait(avatar, size);
        avatar.AvartaID = avartaID;
        portrait.Refresh(name);
        avatar.Root.VerticalAlignment = VerticalAlignment.Center;
        return avatar.Root;
    }
}
