using Quorin.Client.Startup;
using Quorin.Engine.Graphics;

namespace Quorin.Client.UI.Hud;

/// <summary>The five-element pictures of the faces, from the element table.</summary>
internal static class HudElements
{
    /// <summary>The element of faction <paramref name="factionID"/>; <see cref="Elemental.NONE"/> for 0 or an unknown faction.</summary>
    public static Elemental OfFaction(int factionID) =>
        factionID != 0 && Loader.Factions.TryGetValue(factionID, out var faction) ? (Elemental)faction.Elemental : Elemental.NONE;

    /// <summary>Shows the element's normal or big picture on <paramref name="icon"/> (its name's tile when the picture is missing); false when the table lacks the element.</summary>
    public static bool Show(HudIcon icon, Elemental element, bool big)
    {
        if (!Loader.Elements.TryGetValue(element, out var data))
        {
            return false;
        }

        icon.Show(big ? data.BigSprite : data.NormalSprite, data.Name);
        return true;
    }
}
