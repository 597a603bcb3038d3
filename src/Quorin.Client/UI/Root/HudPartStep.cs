namespace Quorin.Client.UI.Root;

/// <summary>
/// One HUD part the in-game root makes when play starts: its class name, its window template and the
/// canvas root it goes under. A part whose template no window class registers is not in this build;
/// its step is skipped with one log line naming it.
/// </summary>
public sealed record HudPartStep(int Order, string Name, string Template, HudPartStep.CanvasRoot Root)
{
    /// <summary>The canvas roots HUD parts hang under.</summary>
    public enum CanvasRoot
    {
        Main,
        UnderLayer,
        OnTop,
        Dynamic,
    }

    public const string JoyStick = "MainGame/MainUI/UIJoyStick";
    public const string TextAutoFindPath = "MainGame/MainUI/UITextAutoFindPath";
    public const string TextAutoAttack = "MainGame/MainUI/UITextAutoAttack";
    public const string ProgressBar = "MainGame/MainUI/UIProgressBar";
    public const string BottomBar = "MainGame/MainUI/UIBottomBar";
    public const string TopFunctionButtons = "MainGame/MainUI/UITopFunctionButtons";
    public const string ShortcutNPCTalk = "MainGame/MainUI/UIShortcutNPCTalk";
    public const string RolePart = "MainGame/MainUI/UIRolePart";
    public const string OtherRoleFace = "MainGame/MainUI/UIOtherRoleFace";
    public const string MonsterFace = "MainGame/MainUI/UIMonsterFace";
    public const string BrowseOtherRoleInfo = "MainGame/MainUI/UIBrowseOtherRoleInfo";
    public const string ChatBoxMini = "MainGame/MainUI/UIChatBoxMini";
    public const string SpecialChatBox = "MainGame/MainUI/UISpecialChatBox";
    public const string MiniTaskAndTeamFrame = "MainGame/MainUI/UIMiniTaskAndTeamFrame";
    public const string NearbyEnemyPlayer = "MainGame/MainUI/UINearbyEnemyPlayer";
    public const string NearbyPlayers = "MainGame/MainUI/UINearbyPlayers";
    public const string EventBroadboardMini = "MainGame/MainUI/UIEventBroadboardMini";
    public const string StreakKillNotification = "MainGame/MainUI/UIStreakKillNotification";
    public const string SpecialEventButtons = "MainGame/SpecialEvents/UISpecialEventButtons";
    public const string RadarMap = "MainGame/MainUI/UIRadarMap";

    /// <summary>The HUD parts in the order they are made; the decoration texts and the other-role quick menu start hidden.</summary>
    public static IReadOnlyList<HudPartStep> InOrder { get; } =
    [
        new(1, "UIJoyStick", JoyStick, CanvasRoot.Main),
        new(2, "UITextAutoFindPath", TextAutoFindPath, CanvasRoot.UnderLayer) { StartsHidden = true },
        new(2, "UITextAutoAttack", TextAutoAttack, CanvasRoot.UnderLayer) { StartsHidden = true },
        new(3, "UIProgressBar", ProgressBar, CanvasRoot.OnTop),
        new(4, "UIBottomBar", BottomBar, CanvasRoot.Main),
        new(5, "UITopFunctionButtons", TopFunctionButtons, CanvasRoot.Main),
        new(6, "UIShortcutNPCTalk", ShortcutNPCTalk, CanvasRoot.Main),
        new(7, "UIRolePart", RolePart, CanvasRoot.Main),
        new(8, "UIOtherRoleFace", OtherRoleFace, CanvasRoot.Main),
        new(9, "UIMonsterFace", MonsterFace, CanvasRoot.Main),
        new(10, "UIBrowseOtherRoleInfo", BrowseOtherRoleInfo, CanvasRoot.Main) { StartsHidden = true },
        new(11, "UIChatBoxMini", ChatBoxMini, CanvasRoot.Main),
        new(12, "UISpecialChatBox", SpecialChatBox, CanvasRoot.Main),
        new(13, "UIMiniTaskAndTeamFrame", MiniTaskAndTeamFrame, CanvasRoot.Main),
        new(14, "UINearbyEnemyPlayer", NearbyEnemyPlayer, CanvasRoot.Dynamic) { StartsHidden = true },
        new(15, "UINearbyPlayer", NearbyPlayers, CanvasRoot.Dynamic) { StartsHidden = true },
        new(16, "UIEventBroadboardMini", EventBroadboardMini, CanvasRoot.Main),
        new(17, "UIStreakKillNotification", StreakKillNotification, CanvasRoot.Main),
        new(18, "UISpecialEventButtons", SpecialEventButtons, CanvasRoot.Main),
    ];

    /// <summary>Hidden as soon as it is made.</summary>
    public bool StartsHidden { get; init; }
}
