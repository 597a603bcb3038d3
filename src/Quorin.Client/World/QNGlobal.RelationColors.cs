using Microsoft.Xna.Framework;
using Quorin.Client.World;
using Quorin.Engine.Text;

namespace Quorin.Client;

/// <summary>The name colours and mini-map icons that the relation rules give the head bars of other characters.</summary>
public static partial class QNGlobal
{
    public const string EnemyIcon = "Enemy Icon";
    public const string TeammateIcon = "Teammate Icon";
    public const string OtherIcon = "Other Icon";

    private const string EnemyPlayerNameColorText = "#FF5200";
    private const string DangerousPlayerNameColorText = "#ff52df";

    private static Color _EnemyPlayerNameColor = Color.White;
    private static Color _DangerousPlayerNameColor = Color.White;

    /// <summary>The name and HP bar colour of enemies, #FF5200; fixed on its first read.</summary>
    public static Color EnemyPlayerNameColor => FillOnce(ref _EnemyPlayerNameColor, EnemyPlayerNameColorText);

    /// <summary>The name and HP bar colour of dangerous players, #ff52df; fixed on its first read.</summary>
    public static Color DangerousPlayerNameColor => FillOnce(ref _DangerousPlayerNameColor, DangerousPlayerNameColorText);

    /// <summary>
    /// Colours the head bar of another character by relation, first match wins: a dangerous player
    /// in the dangerous colour (icon unchanged); an enemy in the enemy colour with
    /// <see cref="EnemyIcon"/>; anyone else in the bar's own colours with <see cref="TeammateIcon"/>
    /// or <see cref="OtherIcon"/>. The icon is written only when it changes. The player's own
    /// object is left alone.
    /// </summary>
    public static void ApplyRelationColors(GSprite? sprite, IRelationHeadBar? headBar)
    {
        if (sprite is null || headBar is null || sprite.IsLeader)
        {
            return;
        }

        if (IsDangerous(sprite))
        {
            headBar.SetRelationColor(DangerousPlayerNameColor);
        }
        else if (IsEnemy(sprite))
        {
            headBar.SetRelationColor(EnemyPlayerNameColor);
            SetMiniMapIcon(headBar, EnemyIcon);
        }
        else
        {
            headBar.RestoreColors();
            SetMiniMapIcon(headBar, IsTeammate(sprite) ? TeammateIcon : OtherIcon);
        }
    }

    /// <summary>Puts both colours back to white, to be filled again; for tests.</summary>
    internal static void ResetRelationColors()
    {
        _EnemyPlayerNameColor = Color.White;
        _DangerousPlayerNameColor = Color.White;
    }

    private static Color FillOnce(ref Color stored, string text)
    {
        if (stored == Color.White && RichTextColors.TryParse(text, out var parsed))
        {
            stored = parsed;
        }

        return stored;
    }

    private static void SetMiniMapIcon(IRelationHeadBar headBar, string icon)
    {
        if (!string.Equals(headBar.MiniMapIcon, icon, StringComparison.Ordinal))
        {
            headBar.MiniMapIcon = icon;
        }
    }
}
