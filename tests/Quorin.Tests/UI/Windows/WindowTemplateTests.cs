/*
 * Checks that window templates load by path into the expected class, run in a headless scene
 * without logged errors, and react to their close button. Each theory row supplies a path and a
 * type; the single test loads, attaches, steps and closes that window. Scene and game data live in
 * static state, which disposal after each row resets.
 */
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows;
using Quorin.Client.UI.Windows.PlayerShop;
using Quorin.Client.UI.Windows.WelcomeDialog;
using Quorin.Client.UI.Windows.Welfare;
using Xunit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The shared collection keeps xUnit from running these tests in parallel with others that use the
/// same statics.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class WindowTemplateTests : IDisposable
{
    /// <summary>
    /// Built with no arguments, so each window meets an empty bag.
    /// </summary>
    private readonly WindowScene _scene = new();

    public static TheoryData<string, Type> Templates => new()
    {
        { "MainGame/UIShop", typeof(UIShop) },
        { "MainGame/UITokenShop", typeof(UITokenShop) },
        { "MainGame/UIExchange", typeof(UIExchange) },
        { "MainGame/UIPortableBag", typeof(UIPortableBag) },
        { "MainGame/UIFriendBox", typeof(UIFriendBox) },
        { "MainGame/UIMailBox", typeof(UIMailBox) },
        { "MainGame/Welfare/UIWelfare", typeof(UIWelfare) },
        { "MainGame/UISystemSetting", typeof(UISystemSetting) },
        { "MainGame/UIAutoFight", typeof(UIAutoFight) },
        { "MainGame/UISkillTree", typeof(UISkillTree) },
        { "MainGame/UITaskBox", typeof(UITaskBox) },
        { "MainGame/PlayerShop/UIPlayerShop_Buy", typeof(UIPlayerShop_Buy) },
        { "MainGame/PlayerShop/UIPlayerShop_Sell", typeof(UIPlayerShop_Sell) },
        { "MainGame/PlayerShop/UIPlayerShop_SetShopName", typeof(UIPlayerShop_SetShopName) },
        { "MainGame/UIGMCommand", typeof(UIGMCommand) },
        { "MainGame/UISelectAvarta", typeof(UISelectAvarta) },
        { "MainGame/UISetHandSkill", typeof(UISetHandSkill) },
        { "MainGame/UISkillQuickKeyChooser", typeof(UISkillQuickKeyChooser) },
        { "MainGame/UINPCDialog", typeof(UINPCDialog) },
        { "MainGame/UIReviveFrame", typeof(UIReviveFrame) },
        { "MainGame/UIActivityList", typeof(UIActivityList) },
        { "MainGame/WelcomeDialog/UIWelcomeDialog", typeof(UIWelcomeDialog) },
        { "MainGame/UIGameResDownload", typeof(UIGameResDownload) },
    };

    public void Dispose() => _scene.Dispose();

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_window_opens_from_its_template_path_starts_empty_without_errors_and_raises_close(string path, Type type)
    {
        // Loading through the base type lets the template pick the class, which the exact type
        // check then verifies.
        var window = _scene.Canvas.LoadUIPrefab<UIWindowView>(path);

        Assert.IsType(type, window);
        // The name must equal the last path segment: "MainGame/Welfare/UIWelfare" gives
        // "UIWelfare".
        Assert.Equal(path[(path.LastIndexOf('/') + 1)..], window!.Name);
        var closed = 0;
        window.Close = () => closed++;
        _scene.Canvas.AddUI(window);
        _scene.Step(2);
        Assert.Empty(_scene.Kit.Errors);
        window.UIButton_Close.DoClick();
        Assert.Equal(1, closed);
    }
}
