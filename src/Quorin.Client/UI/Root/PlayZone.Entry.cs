using Quorin.Client.Startup;
using Quorin.Client.Animation;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Engine.Scene;
using Quorin.Network;

namespace Quorin.Client.UI.Root;

/// <summary>Entering the game: the interface and its managers, the scene, the radar map, the connection, the map and the request to play.</summary>
public sealed partial class PlayZone
{
    public const string SceneObjectName = "GScene";

    private readonly Dictionary<string, UIElement> hudParts = new(StringComparer.Ordinal);

    /// <summary>The HUD parts this build has, by template.</summary>
    public IReadOnlyDictionary<string, UIElement> HudParts => hudParts;

    /// <summary>The kill-streak notice of the HUD.</summary>
    public UIStreakKillNotification? UIStreakKillNotification => Hud<UIStreakKillNotification>(HudPartStep.StreakKillNotification);

    /// <summary>
    /// Run once when the root starts: the interface and managers, the scene (the world services are
    /// put in place first, so the scene's loading already talks to this root), the radar map, the
    /// connection's events, the player's map, then the request to play.
    /// </summary>
    public void EnterGame()
    {
        World ??= new PlayZoneWorld(this);
        World.Install();
        SafeInvoke.Run(InitializeGameInterface);
        InitializeGameScene();
        SafeInvoke.Run(InitRadarMap);
        InitNetwork();
        if (Global.Data?.RoleData is { } role)
        {
            LoadScene(role.MapCode, role.PosX, role.PosY, role.RoleDirection);
        }
        else
        {
            QNDebug.LogError("{0}", "Entering the game without a role record: no map is loaded.");
        }

        StartPlayGame();
    }

    /// <summary>Back on the cross server: the scene's loaded step again, then the connection's events.</summary>
    public void EnterGameForCrossServer()
    {
        scene?.Scene_Loaded();
        InitNetwork();
    }

    /// <summary>Asks the server to start play on the current map.</summary>
    public void StartPlayGame() => SafeInvoke.Send(game => game.StartPlayGame());

    public void InitFirstEnterGame() => StartPlayGame();

    /// <summary>The managers, the HUD parts in their order, then the first look of the HUD and the stored settings.</summary>
    public void InitializeGameInterface()
    {
        InitManagers();
        foreach (var step in HudPartStep.InOrder)
        {
            SafeInvoke.Run(() => CreateHudPart(step));
        }

        SafeInvoke.Run(() => ShowHud(HudPartStep.EventBroadboardMini, false));
        SafeInvoke.Run(() => ShowHud(HudPartStep.StreakKillNotification, false));
        SafeInvoke.Run(QNSystemSetting.Apply);
        SafeInvoke.Run(HideAllFace);
        SafeInvoke.Run(InitGameResDownload);
    }

    /// <summary>
    /// The registries and managers of play, in their order, on the root's own object. A manager a later
    /// build brings is skipped with one log line; one that already lives (the start-up object's timer
    /// manager) is kept rather than doubled.
    /// </summary>
    public void InitManagers()
    {
        UIBagManager.NewInstance();
        UIMoneyManager.NewInstance();
        AddManager<QNBackgroundWorkManager>(QNBackgroundWorkManager.Instance);
        LogMissing("QNAutoFightManager");
        AddManager<QNStoryBoard>(QNStoryBoard.Instance);
        LogMissing("QNAutoPetManager");
        AddManager<UIHintItemManager>(UIHintItemManager.Instance);
        AddManager<UIBottomTextManager>(UIBottomTextManager.Instance);
        AddManager<AutoPathManager>(AutoPathManager.Instance).PrepareData();
        LogMissing("AutoQuest");
        UIRoleAvartaManager.NewInstance();
        AddManager<QNTimerManager>(QNTimerManager.Instance);
        LogMissing("QNAutoPickUpItemAround");
        AddManager<QNVoiceChatManager>(QNVoiceChatManager.Instance);
    }

    /// <summary>Makes the scene on its own object and keeps it as the game data's scene.</summary>
    public void InitializeGameScene()
    {
        if (Global.Data is null)
        {
            QNDebug.LogWarning("No game data when play starts; a new one is made.");
            Global.Data = new GData();
        }

        var made = new SceneObject(SceneObject.Scene, SceneObjectName).AddComponent<GScene>();
        scene = made;
        Global.Data.GameScene = made;
        SkillManager.RoutineOwner = made;
    }

    /// <summary>The radar map of the main root, in place of an earlier one, with the current map's name.</summary>
    public void InitRadarMap()
    {
        if (UIPrefabRegistry.Find(HudPartStep.RadarMap) is null)
        {
            LogMissing("UIRadarMap");
            return;
        }

        if (hudParts.Remove(HudPartStep.RadarMap, out var old))
        {
            old.Remove();
        }

        if (Canvas()?.LoadUIPrefab<UIElement>(HudPartStep.RadarMap) is { } radar)
        {
            Canvas()!.AddMainUI(radar);
            hudParts[HudPartStep.RadarMap] = radar;
            SafeInvoke.Run(() => BindHudPart(radar));
        }

        LoadRadarMap();
    }

    /// <summary>
    /// Offers the resource download window when the start-up left packages for later; the server's
    /// award answer (50071) opens it with its award otherwise.
    /// </summary>
    public void InitGameResDownload()
    {
        if (MainGame.ListUpdateLaterFiles is { ZipFiles.Count: > 0 })
        {
            OpenWindow<Windows.UIGameResDownload>(MainGameFolder + nameof(UIGameResDownload), CloseGameResDownload, w => BindUIGameResDownload(w, null));
        }
    }

    public override void LoadScene(int mapCode, int leaderX, int leaderY, int direction)
    {
        base.LoadScene(mapCode, leaderX, leaderY, direction);
        LoadRadarMap();
    }

    private static CanvasManager? Canvas() => Global.MainCanvas ?? CanvasManager.Instance;

    private T AddManager<T>(T? existing)
        where T : Component, new() =>
        existing is { IsDestroyed: false } ? existing : SceneObject.AddComponent<T>();

    private void CreateHudPart(HudPartStep step)
    {
        if (UIPrefabRegistry.Find(step.Template) is null)
        {
            LogMissing(step.Name);
            return;
        }

        if (Canvas() is not { } canvas || canvas.LoadUIPrefab<UIElement>(step.Template) is not { } part)
        {
            return;
        }

        switch (step.Root)
        {
            case HudPartStep.CanvasRoot.Main: canvas.AddMainUI(part); break;
            case HudPartStep.CanvasRoot.UnderLayer: canvas.AddUnderLayerUI(part); break;
            case HudPartStep.CanvasRoot.OnTop: canvas.AddUI(part, true); break;
            default: canvas.AddUI(part); break;
        }

        hudParts[step.Template] = part;
        SafeInvoke.Run(() => BindHudPart(part));
        if (step.StartsHidden)
        {
            part.SetActive(false);
        }
    }

    /// <summary>The HUD part of <paramref name="template"/> as <typeparamref name="T"/>, or null while this build has none.</summary>
    private T? Hud<T>(string template)
        where T : UIElement =>
        hudParts.TryGetValue(template, out var part) && !part.IsDestroyed ? part as T : null;

    private void ShowHud(string template, bool visible)
    {
        if (Hud<UIElement>(template) is { } part)
        {
            part.SetActive(visible);
        }
    }
}
