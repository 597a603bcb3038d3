using Quorin.Client;
using Quorin.Client.Animation;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows.RoleInfo;
using Quorin.Client.World;
using Quorin.Sandbox.GameServer;
using Quorin.Tests.Display;
using static Quorin.Tests.Sandbox.SandboxRoleSheetTests;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>
/// The character sheet in play against the sandbox on the sample content: the player stands in the
/// bamboo forest beside the wild boar, fells it with one blow, rises a level (the level-up flash on
/// the role), puts on the sword of its bag and opens the sheet, which shows the new level, free
/// points and life and the sword in its place and in the role's picture.
/// The shots go under the test output's screenshots/quorin-play-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class RoleSheetInWorldDisplayTests
{
    // The iron sword every new role carries, and where it is worn.
    private const int Sword = 3102;
    private const int WeaponSlot = 3;

    [Fact]
    public async Task A_boar_felled_raises_a_level_with_its_flash_and_the_sheet_then_shows_the_new_level_points_life_and_the_sword_put_on()
    {
        await using var play = PlayInWindow.Start(OneBlowKills, BesideTheBoar);
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "role-sheet-after-level-up.png");
        var flashed = false;

        play.Then(_ => Global.Data!.Leader!.IsReadyToMove, _ => Fell(Boar))
            .Then(_ => Global.Data!.RoleData!.Level == 2 && LeaderFlashes(), _ =>
            {
                flashed = true;
                Wear(Sword, WeaponSlot);
            })
            .Then(_ => Worn(Sword), _ => QN_TCPHandler.SendGetRoleAttributes())
            .Shoot(path, root => root.UIRoleInfo is UIRoleInfo { RoleAttributes.RemainPoint: 5 } sheet && sheet.UITab_Properties.UIText_RemainPoint.Text == "5" && sheet.UIImage_RolePreview.Sprite is not null, settleFrames: 20);

        Assert.True(flashed);
        var sheet = (UIRoleInfo)play.Root!.UIRoleInfo!;
        Assert.Equal((Sword, Sword), (sheet.UIItemBox_Weapon.Data?.GoodsID, sheet.DataMini!.WeaponID));
        Assert.Equal(("2", "5", "120/120"), (sheet.UIText_RoleLevel.Text, sheet.UITab_Properties.UIText_RemainPoint.Text, sheet.UITab_Properties.UIText_HPText.Text));
        var kept = play.Server.World.SheetOf(Global.Data!.RoleData!.RoleID)!;
        Assert.Equal((5, 20L), (kept.RemainPoints, kept.Experience));
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    [Fact]
    public async Task The_level_up_flash_plays_on_the_role_in_the_forest()
    {
        await using var play = PlayInWindow.Start(OneBlowKills, BesideTheBoar);
        var path = Screenshots.Prepare(PlayWindowDisplayTests.ShotFolder, "level-up-flash.png");

        play.Then(_ => Global.Data!.Leader!.IsReadyToMove, _ => Fell(Boar))
            .Shoot(path, _ => Global.Data!.RoleData!.Level == 2 && LeaderFlashes(), settleFrames: 4);

        Assert.True(LeaderFlashes(), "the flash still on the role when the frame was saved");
        Assert.True(new FileInfo(path).Length > 20_000);
    }

    // A piece of the new role's bag put on at its place, as the bag's action asks.
    private static void Wear(int goodsID, int slot)
    {
        var item = Global.Data!.RoleData!.GoodsDataList!.Single(g => g.GoodsID == goodsID);
        SafeInvoke.Send(game => game.SpriteModGoods((int)ModGoodsTypes.EquipLoad, item.Id, item.GoodsID, slot, item.Site, 1, -1, string.Empty));
    }

    private static bool Worn(int goodsID) => Global.Data!.RoleData!.GoodsDataList!.Any(g => g.GoodsID == goodsID && g.Using >= 0);

    private static void Fell(int monsterID)
    {
        SkillManager.SelectedTarget = Global.Data!.GameScene!.FindSprite(monsterID);
        QNTCPSkillManager.SendUseSkill(IronFist, ignoreTarget: false);
    }

    private static bool LeaderFlashes() =>
        Global.Data?.Leader?.ComponentCharacter is WorldBody body && body.Effects.ContainsKey(QNGlobal.RoleLevelUpEffectID);

    // The new role starts below the boar, within a blow of it, and the boar in view means play has begun.
    private static int BesideTheBoar(SandboxGameServer server, SandboxGameServerOptions options)
    {
        var (x, y) = server.World.MonstersOf(Forest).Where(m => m.ID == Boar).Select(m => (m.X, m.Y)).Single();
        options.StartMapCode = Forest;
        (options.StartPosX, options.StartPosY) = (x, y + 60);
        return Boar;
    }
}
