using Quorin.Client.Commands;
using Quorin.Client.UI.Kit;
using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>The windows of "MainGame/Family/": the family creation, the family and the family list, with their bindings.</summary>
public sealed partial class PlayZone
{
    private const string FamilyFolder = WindowsFolder + "Family/";

    public UIElement? UICreateFamily => Window<UIElement>(FamilyFolder + nameof(UICreateFamily));

    public UIElement? UIFamily => Window<UIElement>(FamilyFolder + nameof(UIFamily));

    /// <summary>The family list (the window class "UIFamily_UIFamilyList" at "MainGame/Family/UIFamilyList").</summary>
    public UIElement? UIFamilyList => Window<UIElement>(FamilyFolder + nameof(UIFamilyList));

    /// <summary>Whether the family window is open.</summary>
    public bool IsUIFamilyOpen => UIFamily is not null;

    public void OpenUICreateFamily() => OpenWindow<UIElement>(FamilyFolder + nameof(UICreateFamily), ClosUICreateFamily, w =>
    {
        WindowActions.Bind(w, "CreateFamily", (Action<string>)QN_TCPHandler.SpriteCreateFamily);
        WindowActions.Bind(w, "Cancel", (Action)ClosUICreateFamily);
    });

    /// <summary>Closes the family creation window (the name the server's answer calls).</summary>
    public void ClosUICreateFamily() => CloseWindow(FamilyFolder + nameof(UICreateFamily));

    public void CloseUICreateFamily() => ClosUICreateFamily();

    /// <summary>The family window with the server's record.</summary>
    public void OpenUIFamily(Family family) => OpenWindow<UIElement>(FamilyFolder + nameof(UIFamily), CloseUIFamily, w =>
    {
        WindowActions.Set(w, "Data", family);
        WindowActions.Bind(w, "AcceptToJoinFamily", (Action<int>)(roleID => QN_TCPHandler.SendToSeverFamilyResponseRequest(roleID, 1)));
        WindowActions.Bind(w, "RefuseToJoinFamily", (Action<int>)(roleID => QN_TCPHandler.SendToSeverFamilyResponseRequest(roleID, 0)));
        WindowActions.Bind(w, "KickOut", (Action<int>)QN_TCPHandler.SendToSeverKickMemberOutFamily);
        WindowActions.Bind(w, "QuitFamily", (Action)(() =>
        {
            QN_TCPHandler.SendToSeverOutFamily();
            CloseUIFamily();
        }));
        WindowActions.Bind(w, "Approve", (Action<int, int>)QN_TCPHandler.SendToSeverChangeRank);
        WindowActions.Bind(w, "ChangeSlogan", (Action<string>)QN_TCPHandler.SendToSeverChangeSlogsn);
        WindowActions.Bind(w, "ChangeAskToJoinFamilyRequirement", (Action<string>)QN_TCPHandler.SendToSeverChangeRequestFamily);
    });

    public void CloseUIFamily() => CloseWindow(FamilyFolder + nameof(UIFamily));

    /// <summary>The list of families with the server's entries.</summary>
    public void OpenUIFamilyList(List<FamilyInfo> families) => OpenWindow<UIElement>(FamilyFolder + nameof(UIFamilyList), CloseUIFamilyList, w =>
    {
        WindowActions.Set(w, "Data", families);
        WindowActions.Bind(w, "AskToJoinGuild", (Action<int>)QN_TCPHandler.SendToSeverFamilyAskToJoin);
    });

    public void CloseUIFamilyList() => CloseWindow(FamilyFolder + nameof(UIFamilyList));
}
