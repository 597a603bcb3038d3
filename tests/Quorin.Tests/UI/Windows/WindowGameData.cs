using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.UI.Kit;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// What the windows read: game data with an own role record (not in play, so saving sends nothing),
/// a small item table and a bag of the fake item services. Disposing it empties every table the
/// window tests fill and puts the settings and the quest routes back.
/// </summary>
internal sealed class WindowGameData : IDisposable
{
    public const int RoleID = 7001;
    public const int Sword = 1001;
    public const int Potion = 2001;
    public const int Stone = 3001;

    public WindowGameData(params GoodsData[] bag)
    {
        Loader.Items.Clear();
        QNGlobal.ResetItemLists();
        Loader.Items[Sword] = new ItemData { ItemID = Sword, Name = "Kiếm Sắt", Genre = 0, Price = 300 };
        Loader.Items[Potion] = new ItemData { ItemID = Potion, Name = "Kim Sang Dược", Genre = 17, Price = 40 };
        Loader.Items[Stone] = new ItemData { ItemID = Stone, Name = "Đá Cường Hóa", Genre = 17, Price = 1000 };
        Role = new RoleData { RoleID = RoleID, RoleName = "Tiểu Long", Money = 5000, StoreMoney = 1200, GoodsDataList = bag.ToList() };
        GameInstance.Game.CurrentSession.roleData = Role;
        CommandServices.PlayState = new FakePlayState { PlayGame = false, RoleData = Role };
        Global.Data = new GData();
        Items = new FakeItemServices(bag);
        UIKitSeams.Items = Items;
    }

    public RoleData Role { get; }

    public FakeItemServices Items { get; }

    public void Dispose()
    {
        UIKitSeams.Items = null!;
        Loader.Items.Clear();
        QNGlobal.ResetItemLists();
        Loader.Skills.Clear();
        Loader.Factions.Clear();
        Loader.Tasks.Clear();
        Loader.RoleAvartas.Clear();
        Loader.Activities.Clear();
        Loader.ListMonsters.Clear();
        QNGlobal.QuestWorld = null!;
        QNSystemSetting.Reset();
        QNAutoAttackSetting.Reset();
        CommandServices.PlayState = null!;
        GameInstance.Game.CurrentSession.roleData = null;
        Global.Data = null;
    }
}
