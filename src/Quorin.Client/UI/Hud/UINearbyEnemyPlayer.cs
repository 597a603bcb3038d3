using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;

namespace Quorin.Client.UI.Hud;

/// <summary>
/// The hostile players around: once a second every row hides; when the automatic-fight settings ask
/// for it (<c>DisplayEnemyUI</c>), the roles in view that are enemies of the player fill the rows,
/// nearest first. A row's press raises <see cref="Click"/> with the role's world object.
/// </summary>
[UIPrefab("MainGame/MainUI/UINearbyEnemyPlayer")]
public sealed class UINearbyEnemyPlayer : UINearbyList
{
    public const int RowCount = 5;

    public UINearbyEnemyPlayer()
        : base(new VerticalStackPanel { HorizontalAlignment = HorizontalAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Left = 856 - UINearbyEnemyPlayer_PlayerInfo.RowWidth - 8, Top = 250, Spacing = 4 })
    {
        var column = (VerticalStackPanel)Root;
        var rows = new UINearbyEnemyPlayer_PlayerInfo[RowCount];
        for (var i = 0; i < RowCount; i++)
        {
            var row = new UINearbyEnemyPlayer_PlayerInfo();
            row.Click = () => Pressed(row);
            rows[i] = row;
            column.Widgets.Add(row.Widget);
        }

        UI_PlayerInfos = rows;
    }

    public IReadOnlyList<UINearbyEnemyPlayer_PlayerInfo> UI_PlayerInfos { get; }

    /// <summary>The player picked this enemy.</summary>
    public Action<GSprite>? Click { get; set; }

    /// <summary>One pass: every row hides, then the nearest enemies in view fill them while the setting asks for the list.</summary>
    public override void RefreshPlayers()
    {
        foreach (var row in UI_PlayerInfos)
        {
            row.Show(null);
        }

        if (QNAutoAttackSetting._AutoConfig._AutoPKConfig?.DisplayEnemyUI != true || Global.Data is not { GameScene: { } scene } data)
        {
            return;
        }

        var from = UINearbyPlayer.PlayerPosition(data);
        var enemies = data.OtherRoles.Values
            .Where(role => role is not null)
            .Select(role => (Role: role, Sprite: scene.FindSprite(role.RoleID)))
            .Where(pair => pair.Sprite is not null && QNGlobal.IsEnemy(pair.Sprite))
            .OrderBy(pair => Vector2.DistanceSquared(from, pair.Sprite!.PositionInVector2))
            .Take(UI_PlayerInfos.Count)
            .ToList();
        for (var i = 0; i < enemies.Count; i++)
        {
            UI_PlayerInfos[i].Show(enemies[i].Role);
        }
    }

    private void Pressed(UINearbyEnemyPlayer_PlayerInfo row)
    {
        if (row.Data is { } role && Global.Data?.GameScene?.FindSprite(role.RoleID) is { } sprite)
        {
            Click?.Invoke(sprite);
        }
    }
}
