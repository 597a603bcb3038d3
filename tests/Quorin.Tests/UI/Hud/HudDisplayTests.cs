using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Tests.Display;
using Xunit;

namespace Quorin.Tests.UI.Hud;

/// <summary>The whole HUD composed on the 1280x720 play screen with sample values; the shots go under the test output.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class HudDisplayTests : IDisposable
{
    public static readonly string ShotFolder = Screenshots.Folder("quorin-hud");

    // A grassy world colour under the HUD, as the map shows through it.
    private static readonly Color World = new(58, 86, 52);

    public HudDisplayTests() => HudTables.Load();

    public void Dispose()
    {
        HudSample.Leave();
        HudTables.Reset();
        InterfaceWindow.ResetStatics();
    }

    [Fact]
    public void The_play_screen_HUD_with_a_monster_selected_a_cooldown_running_and_buffs()
    {
        var role = HudSample.Role();
        var pixels = InterfaceWindow.ShootKit(ShotFolder, "hud.png", World, 40, canvas =>
        {
            HudSample.PlayScreen(canvas, role);
        });

        Assert.NotEmpty(pixels);
    }

    [Fact]
    public void The_menu_side_with_the_tool_buttons_a_player_selected_and_the_PK_chooser_open()
    {
        var role = HudSample.Role();
        HudParts? parts = null;
        var pixels = InterfaceWindow.ShootKit(ShotFolder, "hud-menu.png", World, 40, canvas =>
        {
            parts = HudSample.PlayScreen(canvas, role);
            parts.BottomBar!.ShowUIControlButtons(true);
            HudSample.SelectPlayer(parts);
            parts.RolePart!.UIRolePart_PKSelectionBox.Visible = true;
        });

        Assert.NotEmpty(pixels);
    }
}
