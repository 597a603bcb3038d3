/*
 * Writes each call down as one line of text, the name first and then its arguments, so that a test
 * can compare the whole list. Only the two Show methods do more: they load a real window from its
 * template through Open and keep it for the test to inspect.
 */
using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows.RoleInfo;

namespace Quorin.Tests.Commands.RoleCommands;

/// <summary>The role views a test stands in for the in-game root: each call is written down, and the two windows open on the given canvas.</summary>
internal sealed class RecordingRoleViews : IRoleViews
{
    /// <summary>
    /// May be null; Open then returns null and only the call is recorded.
    /// </summary>
    private readonly CanvasManager? canvas;

    public RecordingRoleViews(CanvasManager? canvas = null) => this.canvas = canvas;

    public List<string> Calls { get; } = new();

    public UIRoleInfo? RoleInfo { get; set; }

    public UIRoleRemainPoint? RoleRemainPoint { get; set; }

    public void ShowUIRoleInfo()
    {
        Calls.Add("ShowUIRoleInfo");
        RoleInfo = Open<UIRoleInfo>("MainGame/RoleInfo/UIRoleInfo");
    }

    public UIRoleRemainPoint? ShowUIRoleRemainPoint()
    {
        Calls.Add("ShowUIRoleRemainPoint");
        // A window already held is returned again, while ShowUIRoleInfo loads a new one at each
        // call.
        return RoleRemainPoint ??= Open<UIRoleRemainPoint>("MainGame/RoleInfo/UIRoleRemainPoint");
    }

    public void UpdatePetHP(int petID, int hp, int maxHP) => Calls.Add($"UpdatePetHP {petID} {hp}/{maxHP}");

    public void SetRolePartName(string name) => Calls.Add("SetRolePartName " + name);

    public void RefreshSkillIcon() => Calls.Add("RefreshSkillIcon");

    public void RefreshAruaIcon() => Calls.Add("RefreshAruaIcon");

    public void UpdateLeaderRoleFaction() => Calls.Add("UpdateLeaderRoleFaction");

    public void NotifyRoleFace(int roleID, int attackerRoleID, bool forceShow) => Calls.Add($"NotifyRoleFace {roleID} {attackerRoleID} {forceShow}");

    private T? Open<T>(string template)
        where T : UIElement
    {
        // Covers both a missing canvas and a template that yields no T.
        if (canvas?.LoadUIPrefab<T>(template) is not { } window)
        {
            return null;
        }

        canvas.AddUI(window, false);
        return window;
    }
}
