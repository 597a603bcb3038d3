using Microsoft.Xna.Framework;

namespace Quorin.Client.World;

/// <summary>
/// What the relation colours ask of the head bar of another character (its character component
/// shows it): the name and HP bar colour, the bar's own colours back, and the mini-map icon.
/// </summary>
public interface IRelationHeadBar
{
    /// <summary>Colours the name and the HP bar.</summary>
    void SetRelationColor(Color color);

    /// <summary>Puts the head bar's own name and HP bar colours back.</summary>
    void RestoreColors();

    /// <summary>The sprite name of the character's mini-map icon.</summary>
    string MiniMapIcon { get; set; }
}
