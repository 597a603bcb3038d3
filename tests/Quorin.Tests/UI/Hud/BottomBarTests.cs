/*
 * Checks the bottom bar's sliding panels and the function buttons shared out between the bottom
 * menu and the top row. The slides run on scene time, so the tests press the switch, step the
 * seconds and compare anchored positions with the bar's own offsets. Button states are changed by
 * type through ChangeButtonState, and each change must reach one button and leave the others
 * alone.
 */
using Quorin.Client.UI.Hud;
using Quorin.Client.UI.Kit;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The bottom bar's sliding panels and the function buttons' states.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BottomBarTests : IDisposable
{
    private readonly HudScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_switch_slides_the_menu_and_tools_in_and_the_skill_bar_out_and_back_reporting_each_arrival()
    {
        var bar = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar");
        var arrived = new List<string>();
        (bar.UISkillBarVisible, bar.UIControlButtonVisible, bar.UIToolBottomBarVisible) = (() => arrived.Add("skills"), () => arrived.Add("menu"), () => arrived.Add("tools"));
        bar.ShowUISkillBar(true);
        // No time is stepped after ShowUISkillBar, so the panels must already stand at their
        // places.
        Assert.Equal((bar.UISkillBar_InitOffset, bar.UIControlButton_InvisibleOffset, bar.UIToolBottomBar_InvisibleOffset), Places(bar));

        bar.UIControlButtons.UIButton_SwitchFunc.UIButton.DoClick();
        // Half the time catches the skill bar on its way; the full time after it makes one and a
        // half, beyond the end, where the panels must rest exactly on their offsets.
        _scene.StepSeconds(bar.AnimationTime / 2);
        Assert.NotEqual(bar.UISkillBar_InitOffset, bar.UISkillBar.AnchoredPosition);
        _scene.StepSeconds(bar.AnimationTime);
        Assert.Equal((bar.UISkillBar_InvisibleOffset, bar.UIControlButton_InitOffset, bar.UIToolBottomBar_InitOffset), Places(bar));
        Assert.True(bar.UIControlButtons.SwitchChange);

        bar.UIControlButtons.UIButton_SwitchFunc.UIButton.DoClick();
        _scene.StepSeconds(bar.AnimationTime * 1.5);
        Assert.Equal((bar.UISkillBar_InitOffset, bar.UIControlButton_InvisibleOffset, bar.UIToolBottomBar_InvisibleOffset), Places(bar));
        // Only a panel coming in reports: the skill bar when first shown, the menu and tools after
        // the first switch, the skill bar again after the second. Panels sliding out add nothing.
        Assert.Equal(["skills", "menu", "tools", "skills"], arrived);
    }

    /// <summary>
    /// Hide clears all three flags, Disable leaves the button visible but without its hint, and
    /// Enable also removes the hint. Only Hint keeps it.
    /// </summary>
    [Theory]
    [InlineData(FunctionButtonType.OpenBag, FunctionButtonAction.Hide, false, false, false)]
    [InlineData(FunctionButtonType.OpenMailBox, FunctionButtonAction.Disable, true, false, false)]
    [InlineData(FunctionButtonType.OpenSkill, FunctionButtonAction.Hint, true, true, true)]
    [InlineData(FunctionButtonType.OpenRoleInfo, FunctionButtonAction.Enable, true, true, false)]
    [InlineData(FunctionButtonType.OpenWelfare, FunctionButtonAction.Hint, true, true, true)]
    [InlineData(FunctionButtonType.OpenTokenShop, FunctionButtonAction.Hide, false, false, false)]
    [InlineData(FunctionButtonType.OpenActivityList, FunctionButtonAction.Disable, true, false, false)]
    public void A_state_change_reaches_the_one_button_of_its_type(FunctionButtonType type, FunctionButtonAction action, bool visible, bool enable, bool hint)
    {
        var menu = _scene.Create<UIBottomBar>("MainGame/MainUI/UIBottomBar").UIControlButtons;
        var top = _scene.Create<UITopFunctionButtons>("MainGame/MainUI/UITopFunctionButtons");
        // ButtonOf gives null in the menu for a type that it does not hold, and the top row is
        // asked next.
        var button = menu.ButtonOf(type) ?? top.ButtonOf(type)!;
        // Starting with the hint on proves that Hide, Disable and Enable really clear it.
        button.Hint = true;

        menu.ChangeButtonState(type, action);
        top.ChangeButtonState(type, action);
        // A type that is none of the buttons checked here, and then an action number that none of
        // the cases uses, must both pass without effect.
        menu.ChangeButtonState(FunctionButtonType.OpenMosaic, FunctionButtonAction.Hide);
        menu.ChangeButtonState(type, (FunctionButtonAction)9);

        Assert.Equal((visible, enable, hint), (button.Visible, button.Enable, button.Hint));
        var others = new[] { menu.UIButton_Bag, menu.UIButton_OpenMailBox, menu.UIButton_SkillTree, menu.UIButton_RoleAttributes, top.UIButton_Welfare, top.UIButton_TokenShop, top.UIButton_ActivityList }.Where(b => b != button);
        Assert.All(others, other => Assert.Equal((true, true, false), (other.Visible, other.Enable, other.Hint)));
    }

    /// <summary>
    /// The order is skill bar, menu, tools, and the expected tuples must follow it.
    /// </summary>
    private static (Microsoft.Xna.Framework.Vector2, Microsoft.Xna.Framework.Vector2, Microsoft.Xna.Framework.Vector2) Places(UIBottomBar bar) =>
        (bar.UISkillBar.AnchoredPosition, bar.UIControlButtons.AnchoredPosition, bar.UIToolBottomBar.AnchoredPosition);
}
