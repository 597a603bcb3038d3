using Quorin.Network.Records;

namespace Quorin.Client.UI.Root;

/// <summary>
/// The openers and closers of the windows that the world code and the dispatcher reach through the
/// root. The windows themselves come with later builds; until then each call is passed over and said
/// once in the log, and nothing reports a window as open.
/// </summary>
public sealed partial class PlayZone
{
    /// <summary>Whether the player's revive window is open.</summary>
    public bool IsReviveFrameOpen => false;

    /// <summary>Whether the family window is open.</summary>
    public bool IsUIFamilyOpen => false;

    public void ShowReviveFrame(string text, bool flag) => LogMissing("UIReviveFrame");

    public void CloseReviveFrame()
    {
        if (IsReviveFrameOpen)
        {
            LogMissing("UIReviveFrame");
        }
    }

    public void OpenGameResDownload(BonusDownload record, List<string> missingResources) => LogMissing("UIGameResDownload");

    public void CloseGameResDownload()
    {
    }

    public void ClosUICreateFamily()
    {
    }

    public void OpenUIFamilyList(List<FamilyInfo> families) => LogMissing("UIFamilyList");

    public void OpenUIFamily(Family family) => LogMissing("UIFamily");

    public void CloseUIRoleRemainPoint()
    {
    }

    public void ShowUIRoleRemainPoint() => LogMissing("UIRoleRemainPoint");

    /// <summary>Opens the stall of the role <paramref name="roleID"/>.</summary>
    public void RequestOpenTargetShop(int roleID) => LogMissing("UIOtherPlayerShop");
}
