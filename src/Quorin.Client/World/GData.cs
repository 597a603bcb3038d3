using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Network;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The data of the current game: what the server announced in view (roles, bots, monsters, pets,
/// carriages), the player's social lists and trade state. Made when the game starts, emptied by
/// <see cref="Clear"/> each time the client leaves play. The player's own role record, the in-play
/// flag and the user identifier are read through from the game connection's session.
/// Main thread only.
/// </summary>
public sealed class GData
{
    /// <summary>The stored setting holding the last chosen server.</summary>
    public const string LastServerSettingKey = "NewLastServerInfoID";

    private const int ViewCapacity = 500;

    /// <summary>The scene of the current map; set by the in-game root when play starts.</summary>
    public GScene? GameScene { get; set; }

    /// <summary>The scene's leader object (the player's own), or none while there is no scene.</summary>
    public GSprite? Leader => GameScene?.Leader;

    public bool WaitingForMapChange { get; set; }

    public string CurrentDownloadingMapName { get; set; } = string.Empty;

    public int CurrentDownloadingMapProgress { get; set; }

    /// <summary>The chosen server's record.</summary>
    public XuanFuServerData? ServerData { get; set; }

    /// <summary>Completed quests by quest class (see <see cref="BuildCompletedTasks"/>).</summary>
    public Dictionary<int, HashSet<int>> CompletedTasks { get; } = new();

    public List<RoleDataMini> Teammates { get; } = new();

    public Dictionary<int, RoleData> OtherRoles { get; } = new(ViewCapacity);

    public Dictionary<int, RoleData> Bots { get; } = new(ViewCapacity);

    public Dictionary<string, RoleData> OtherRolesByName { get; } = new(ViewCapacity, StringComparer.Ordinal);

    public Dictionary<int, MonsterData> SystemMonsters { get; } = new(ViewCapacity);

    public Dictionary<int, TraderCarriageData> TraderCarriages { get; } = new();

    public int TargetNpcID { get; set; } = -1;

    public int LastPetID { get; set; } = -1;

    public Dictionary<int, PetDataMini> SystemPets { get; } = new();

    public bool LockJoyStickMove { get; set; }

    public bool ShowUIMiniEventBroadboard { get; set; }

    public bool ShowReserveEquip { get; set; }

    public bool ShowOuterwearEquip { get; set; }

    public List<GoodsData>? PortableGoodsDataList { get; set; }

    public List<MailData>? MailDataList { get; set; }

    public List<FriendData>? FriendDataList { get; set; }

    public List<RoleDataMini> AskToBeFriendList { get; } = new();

    public int ExchangeID { get; set; } = -1;

    public ExchangeData? ExchangeDataItem { get; set; }

    /// <summary>The player's own stall; present while the player is selling.</summary>
    public StallData? StallDataItem { get; set; }

    public StallData? OtherStallDataItem { get; set; }

    /// <summary>The role record of the game connection's session.</summary>
    public RoleData? RoleData => GameInstance.Game.CurrentSession.roleData;

    public bool PlayGame => GameInstance.Game.CurrentSession.PlayGame;

    public string UserID => GameInstance.Game.CurrentSession.UserID;

    /// <summary>The last chosen server (<see cref="LastServerSettingKey"/>), or 1 when none is stored or it is 0.</summary>
    public int GameServerID
    {
        get
        {
            var id = ClientPlatform.Current?.Settings.GetInt(LastServerSettingKey, 0) ?? 0;
            return id == 0 ? 1 : id;
        }
    }

    /// <summary>
    /// Rebuilds <see cref="CompletedTasks"/> from the role record's quest list: each class's current
    /// quest and every quest before it in its chain (following <c>PrevTask</c> through the quest
    /// table) count as completed, each under its own quest class. The walk stops at the first number
    /// the table does not hold, and at a number already counted, so a looping chain ends.
    /// </summary>
    public void BuildCompletedTasks()
    {
        CompletedTasks.Clear();
        if (RoleData?.QuestInfo is not { } quests)
        {
            return;
        }

        foreach (var quest in quests)
        {
            if (quest is null)
            {
                continue;
            }

            SetOf(quest.TaskClass);
            var number = quest.CurTaskIndex;
            while (Loader.Tasks.TryGetValue(number, out var task))
            {
                if (!SetOf(task.TaskClass).Add(number))
                {
                    break;
                }

                number = task.PrevTask;
            }
        }
    }

    /// <summary>Counts <paramref name="taskID"/> as completed in its quest class <paramref name="taskClass"/>.</summary>
    public void CompletedTask(int taskClass, int taskID) => SetOf(taskClass).Add(taskID);

    /// <summary>
    /// Ends the game data of a session: the scene is destroyed with its leader and its timers (the
    /// skill manager's projectiles and explosions go with it), then the tables are emptied. The pets,
    /// the last pet, the other stall, the outerwear flag and the map-change flag are kept.
    /// </summary>
    public void Clear()
    {
        if (GameScene is { } scene)
        {
            GameScene = null;
            SafeInvoke.Run(() => DestroyScene(scene));
        }

        SafeInvoke.Run(SkillManager.DestroyAllBullets);
        CurrentDownloadingMapName = string.Empty;
        CurrentDownloadingMapProgress = 0;
        ServerData = null;
        CompletedTasks.Clear();
        Teammates.Clear();
        OtherRoles.Clear();
        Bots.Clear();
        OtherRolesByName.Clear();
        SystemMonsters.Clear();
        TargetNpcID = -1;
        ShowReserveEquip = false;
        PortableGoodsDataList?.Clear();
        MailDataList?.Clear();
        FriendDataList?.Clear();
        AskToBeFriendList.Clear();
        ExchangeID = -1;
        ExchangeDataItem = null;
        StallDataItem = null;
        TraderCarriages.Clear();
        LockJoyStickMove = false;
        ShowUIMiniEventBroadboard = false;
    }

    // The scene's own object goes with it: nothing else hangs on that object.
    private static void DestroyScene(GScene scene)
    {
        if (scene.IsDestroyed)
        {
            return;
        }

        scene.Destroy();
        scene.SceneObject.Destroy();
    }

    private HashSet<int> SetOf(int taskClass)
    {
        if (!CompletedTasks.TryGetValue(taskClass, out var set))
        {
            set = new HashSet<int>();
            CompletedTasks.Add(taskClass, set);
        }

        return set;
    }
}
