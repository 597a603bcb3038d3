namespace Quorin.Client.UI.Hud;

/// <summary>The function buttons of the HUD whose state the server can change (top buttons 0-4, menu buttons 5-14).</summary>
public enum FunctionButtonType
{
    OpenTokenShop = 0,
    OpenSeashellCircle = 1,
    OpenWelfareFirstRecharge = 2,
    OpenWelfare = 3,
    OpenActivityList = 4,
    OpenSystemSetting = 5,
    OpenFriendBox = 6,
    OpenGuildBox = 7,
    OpenTaskBox = 8,
    OpenBrowsePlayer = 9,
    OpenMailBox = 10,
    OpenBag = 11,
    OpenRoleInfo = 12,
    OpenSkill = 13,
    OpenLifeSkill = 14,
    OpenMosaic = 15,
}
