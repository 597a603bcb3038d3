/*
 * Checks how the HUD faces turn values into bars, texts and pictures, how the PK chooser works,
 * and how target and pet faces follow the world. The faces are made on a HudScene, which also puts
 * a role and an empty world into the static Global.Data. Bars and labels change as soon as a
 * property is set. Target and pet faces instead look up their subject in that world at intervals,
 * so those tests change the world's tables and then step past a check.
 */
using Quorin.Client.UI.Hud;
using Quorin.Client.World;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The faces' refresh rules, the PK chooser and the target faces leaving with their targets.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HudFaceTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Each row writes 100 of 400 and then the maximum and the value of the row into one bar. The own face leaves a bar with a
    /// maximum of 0 as it was; experience shows whole percent rounded down; target faces show an empty
    /// bar for a maximum of 0 but still write their text.
    /// </summary>
    [Theory]
    [InlineData("HP", 50, 200, 0.25f, "50/200")]
    [InlineData("HP", 10, 0, 0.25f, "100/400")]
    [InlineData("MP", 390, 400, 0.975f, "390/400")]
    [InlineData("MP", 7, 0, 0.25f, "100/400")]
    [InlineData("Vitality", 0, 80, 0f, "0/80")]
    [InlineData("Vitality", 3, 0, 0.25f, "100/400")]
    [InlineData("Exp", 999, 1000, 0.999f, "99 %")]
    [InlineData("Exp", 1, 3, 0.3333f, "33 %")]
    [InlineData("Exp", 5, 0, 0.25f, "25 %")]
    [InlineData("Exp", 4_611_686_018_427_387_903, 9_223_372_036_854_775_807, 0.5f, "49 %")]
    [InlineData("Monster", 30, 0, 0f, "30/0")]
    [InlineData("Monster", 30, 120, 0.25f, "30/120")]
    [InlineData("OtherRole", 5, 0, 0f, "5/0")]
    [InlineData("OtherRole", 600, 600, 1f, "600/600")]
    public void Bars_follow_the_refresh_rules(string bar, long value, long max, float fill, string text)
    {
        // All three faces are made for every row, and the bar name then picks which one is written
        // and read.
        var own = _scene.Create<UIRolePart>("MainGame/MainUI/UIRolePart");
        var monster = _scene.Create<UIMonsterFace>("MainGame/MainUI/UIMonsterFace");
        var other = _scene.Create<UIOtherRoleFace>("MainGame/MainUI/UIOtherRoleFace");
        // Tuple assignments run left to right, so the maximum is always set before the value.
        // Experience alone stays long; the other bars are cast to int.
        Action<long, long> write = bar switch
        {
            "HP" => (v, m) => (own.HPMax, own.HP) = ((int)m, (int)v),
            "MP" => (v, m) => (own.MPMax, own.MP) = ((int)m, (int)v),
            "Vitality" => (v, m) => (own.VitalityMax, own.Vitality) = ((int)m, (int)v),
            "Exp" => (v, m) => (own.ExpMax, own.Exp) = (m, v),
            "Monster" => (v, m) => (monster.HPMax, monster.HP) = ((int)m, (int)v),
            _ => (v, m) => (other.HPMax, other.HP) = ((int)m, (int)v),
        };
        var shown = bar switch
        {
            "HP" => own.UISlider_HP,
            "MP" => own.UISlider_MP,
            "Vitality" => own.UISlider_Vitality,
            "Exp" => own.UISlider_Exp,
            "Monster" => monster.UISlider_HP,
            _ => other.UISlider_HP,
        };

        // Gives the bar a known state of 100/400, or 0.25. A row with maximum 0 that still shows
        // this proves the own face ignored the write, where a target face drops to 0.
        write(100, 400);
        write(value, max);

        // Compared to three decimals, so 1 of 3 matches 0.3333. The largest experience row is a
        // hair under half: its fill rounds to 0.5, but its text, rounded down, is 49 %. It also
        // shows that the percentage is worked out without overflowing a long.
        Assert.Equal(fill, shown.Value, 3);
        Assert.Equal(text, shown.Text);
    }

    [Fact]
    public void The_own_face_shows_name_level_element_and_falls_back_to_mode_0_for_a_PK_mode_without_a_picture()
    {
        var own = _scene.Create<UIRolePart>("MainGame/MainUI/UIRolePart");
        own.RoleName = "Tiêu Dao Tử";
        own.RoleLevel = 68;
        own.FactionID = 3;
        Assert.Equal(("Tiêu Dao Tử", "68", true), (own.UIText_RoleName.Text, own.UIText_RoleLevel.Text, own.UIImage_Element.Visible));
        Assert.Same(Quorin.Client.Startup.Loader.Elements[Quorin.Client.Startup.Elemental.FIRE].NormalSprite, own.UIImage_Element.UIImage_Icon.Sprite);
        // Faction 0 has no element, so the picture is hidden instead of keeping the fire icon.
        own.FactionID = 0;
        Assert.False(own.UIImage_Element.Visible);

        own.PKMode = PKMode.Guild;
        Assert.Equal(("PKMode_2", "Bang hội"), (own.UIButton_PKMode.NormalSpriteName, own.UIButton_PKMode.Name));
        // Replaces the picture list with entries for Peace and All only, which leaves Server
        // without one.
        own.UI_PKModeSprites = [new PKModeSprite(PKMode.Peace, "pk_peace", Microsoft.Xna.Framework.Color.Green), new PKModeSprite(PKMode.All, "pk_all", Microsoft.Xna.Framework.Color.Red)];
        own.PKMode = PKMode.Server;
        // Both the picture and the caption fall back to Peace, so the button never pairs one
        // mode's picture with another's name.
        Assert.Equal(("pk_peace", "Hòa bình"), (own.UIButton_PKMode.NormalSpriteName, own.UIButton_PKMode.Name));
        // All is second in the list and is still found, so pictures are matched by mode and not by
        // position.
        own.PKMode = PKMode.All;
        Assert.Equal("pk_all", own.UIButton_PKMode.NormalSpriteName);
    }

    [Fact]
    public void The_PK_chooser_offers_six_modes_in_order_and_closes_after_each_choice()
    {
        var own = _scene.Create<UIRolePart>("MainGame/MainUI/UIRolePart");
        var chooser = own.UIRolePart_PKSelectionBox;
        var chosen = new List<PKMode>();
        chooser.PKModeSelected = chosen.Add;
        Assert.False(chooser.Visible);

        foreach (var button in chooser.UIButtons)
        {
            // The chooser closes after each choice, so every round has to open it again from the
            // face's own button.
            own.UIButton_PKMode.UIButton.DoClick();
            Assert.True(chooser.Visible);
            button.DoClick();
            Assert.False(chooser.Visible);
        }

        Assert.Equal([PKMode.Peace, PKMode.Team, PKMode.Guild, PKMode.Moral, PKMode.Server, PKMode.All], chosen);
        Assert.Equal(["Hòa bình", "Tổ đội", "Bang hội", "Thiện ác", "Máy chủ", "Đồ sát"], chooser.UIButtons.Select(b => HudLook.Caption(b)!.Text));
        // Errors that the kit collected during the clicks would not fail the checks above, so they
        // are checked here.
        Assert.Empty(_scene.Kit.Errors);
    }

    [Fact]
    public void Target_faces_hide_themselves_within_a_check_once_their_target_leaves_and_forget_it()
    {
        var world = Global.Data!;
        var wolf = new MonsterData { RoleID = 3_000_007, RoleName = "Sói Xám" };
        var rival = new RoleData { RoleID = 2_000_222, RoleName = "Bạch Vân" };
        world.SystemMonsters[wolf.RoleID] = wolf;
        // The rival is placed among the bots, not in OtherRoles, so the face must accept a target
        // found there.
        world.Bots[rival.RoleID] = rival;
        var monster = _scene.Create<UIMonsterFace>("MainGame/MainUI/UIMonsterFace");
        var other = _scene.Create<UIOtherRoleFace>("MainGame/MainUI/UIOtherRoleFace");
        (monster.RoleID, monster.Data, other.Data) = (wolf.RoleID, wolf, rival);

        // With both targets still in the world, the faces must stay; otherwise the hiding below
        // would prove nothing.
        _scene.StepSeconds(1);
        Assert.True(monster.Visible && other.Visible);

        world.SystemMonsters.Remove(wolf.RoleID);
        world.Bots.Remove(rival.RoleID);
        // One full interval guarantees a check after the removal, whatever point of the interval
        // the faces had reached.
        _scene.StepSeconds(UITargetFace.CheckInterval);
        Assert.False(monster.Visible || other.Visible);
        Assert.Null(monster.Data);
        Assert.Null(other.Data);
    }

    [Fact]
    public void The_pet_face_follows_the_current_pet_in_the_world_and_keeps_checking_while_hidden()
    {
        var pet = _scene.Create<UIPetPart>("MainGame/MainUI/UIPetPart");
        // The role stores the bare pet id, but the world keys pets by that id plus the pet base,
        // so 5 is looked up as 5 + ObjectBaseID.Pet.
        var objectID = 5 + (int)ObjectBaseID.Pet;
        _scene.StepSeconds(UIPetPart.CheckInterval);
        Assert.False(pet.Visible);

        // A current pet without a record in the world is not enough to show the face.
        _scene.Role.CurrentPetID = 5;
        _scene.StepSeconds(UIPetPart.CheckInterval);
        Assert.False(pet.Visible);

        // The face is hidden when the record arrives, so it can only appear if its checks go on
        // while hidden. No property of the face is set: its texts and the fill of 200 / 800 = 0.25
        // come from this record.
        Global.Data!.SystemPets[objectID] = new PetDataMini { ID = objectID, Name = "Hỏa Hồ", Level = 20, HP = 200, MaxHP = 800 };
        _scene.StepSeconds(UIPetPart.CheckInterval);
        Assert.True(pet.Visible);
        Assert.Equal(("20", "Hỏa Hồ", "200/800", 0.25f), (pet.UIText_Level.Text, pet.UIText_Name.Text, pet.UISlider_HP.Text, pet.UISlider_HP.Value));
    }
}
