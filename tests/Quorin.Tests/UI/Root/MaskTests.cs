/*
 * Checks that the mask's shape and its visibility are separate: both roles load the shape of item
 * 3801 whether or not the flag shows it.
 */
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Root;

/// <summary>Roles wear the mask of their worn mask item: the player's own and another player's, shown as the role's flag says.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MaskTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_role_wearing_a_mask_item_wears_its_shape_shown_as_its_flag_says(bool shown)
    {
        using var play = new PlayFixture();
        // The item table and the worn goods are set before Enter, so the player's role enters the
        // world with the mask on.
        Loader.Items[3801] = new ItemData { ItemID = 3801, Name = "Mặt Nạ Gỗ", MaskResID = "mask_tiger" };
        play.Role.GoodsDataList = [new GoodsData { GoodsID = 3801, Using = (int)Quorin.Client.Items.KE_EQUIP_POSITION.emEQUIPPOS_MASK }];
        play.Role.IsShowMask = shown;
        play.Enter();

        // The player's mask is found through the worn goods, while another player's record names
        // the item directly in MaskID.
        play.Send(PlayFixture.Command(TCPGameServerCmds.CMD_OTHER_ROLE, new RoleDataMini { RoleID = 302, RoleName = "Khách", PosX = 60, PosY = 30, HP = 5, MaxHP = 5, MaskID = 3801, IsShowMask = shown }));
        play.Frames(6);

        var leader = (Character)play.Scene.Leader!.ComponentCharacter!;
        var other = (Character)play.Scene.FindSprite(302)!.ComponentCharacter!;
        Assert.Equal(("mask_tiger", shown), (leader.MaskAnimation!.ResID, leader.IsActiveMask));
        Assert.Equal(("mask_tiger", shown), (other.MaskAnimation!.ResID, other.IsActiveMask));
    }
}
