using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.Startup.Loading;

namespace Quorin.Tests.World.Components;

/// <summary>
/// What the body display tests draw in: the built sample content through the asset cache, the
/// configuration loader, both sprite managers and the object pool with the role and monster
/// templates. Roles and monsters come from the pool, standing at a point, once the loader is done.
/// Tests using it belong to the static-state collection and call <see cref="Reset"/>.
/// </summary>
internal sealed class SampleBodyWorld
{
    public SampleBodyWorld(SceneManager scene, string dataFolder)
    {
        CipherKeys.Apply(Quorin.Network.ProtocolSettings.Load(Quorin.Network.ProtocolSettings.ShippedPath));
        Camera = scene.Registered<Camera2D>().First();
        var cache = new SceneObject(scene, "QNResourceManager").AddComponent<QNResourceManager>();
        cache.Paths = new ResourcePaths(dataFolder, BuiltSampleContent.Folder);
        Loader = new SceneObject(scene, LoadConfig.ObjectName).AddComponent<LoadConfig>();
        new SceneObject(scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        new SceneObject(scene, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
        Pool = new SceneObject(scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        Pool.Models = [new QNObjectPoolManager.Model(Character.Prefab("OtherRole")), new QNObjectPoolManager.Model(Quorin.Client.World.Monster.Prefab("Monster"))];
    }

    public Camera2D Camera { get; }

    public LoadConfig Loader { get; }

    public QNObjectPoolManager Pool { get; }

    /// <summary>The configuration is loaded: bodies can be made.</summary>
    public bool IsLoaded => Loader.IsDestroyed;

    /// <summary>
    /// Another player's role of <paramref name="sex"/> holding the weapon item <paramref name="weaponItem"/>,
    /// with its name and life bar, at <paramref name="at"/>: it stands, or does <paramref name="start"/>
    /// as its first action (so that its first frame shown is that action's).
    /// </summary>
    public Character Role(int id, string name, int sex, int weaponItem, Vector3 at, int hp = 80, Action<Character>? start = null, int armorItem = 0, int helmItem = 0, int mantleItem = 0, int swingItem = 0)
    {
        var sprite = new GSprite
        {
            SpriteType = GSpriteTypes.Other,
            BaseID = id,
            RoleID = id,
            RoleData = new RoleData { RoleID = id, RoleName = name, CurrentHP = hp, MaxHP = 100, MoveSpeed = 10, RoleSex = sex },
        };
        var body = Pool.Instantiate<Character>("OtherRole")!;
        body.RefObject = sprite;
        body.Data = new RoleDataMini { RoleID = id, RoleSex = sex, WeaponID = weaponItem, ArmorID = armorItem, HelmID = helmItem, MantleID = mantleItem, SwingID = swingItem, IsShowSwing = swingItem != 0 };
        body.NameColor = new Color(0x2e, 0xff, 0xd9);
        body.HPBarColor = new Color(0x2e, 0xff, 0x5f);
        body.UpdateRoleData();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point((int)at.X, (int)at.Y);
        (start ?? (role => role.Stand()))(body);
        return body;
    }

    /// <summary>A monster, a person of the world or a grow point of the appearance <paramref name="resID"/>, with its name (and a monster's life bar), at <paramref name="at"/>, standing or doing <paramref name="start"/>.</summary>
    public Quorin.Client.World.Monster Monster(int id, string resID, string name, GSpriteTypes type, Vector3 at, Action<Quorin.Client.World.Monster>? start = null)
    {
        var sprite = new GSprite { SpriteType = type, BaseID = id, RoleID = id };
        switch (type)
        {
            case GSpriteTypes.NPC: sprite.NPCData = new NPCRole { Name = name }; break;
            case GSpriteTypes.GrowPoint: sprite.GPData = new GrowPointObject { Name = name }; break;
            default: sprite.MonsterData = new MonsterData { RoleID = id, RoleName = name, HP = 40, MaxHP = 40, Elemental = 2, MoveSpeed = 10 }; break;
        }

        var body = Pool.Instantiate<Quorin.Client.World.Monster>("Monster")!;
        body.RefObject = sprite;
        body.ResID = resID;
        body.NameColor = Color.White;
        body.ShowHPBar = type == GSpriteTypes.Monster;
        body.ShowElemental = type == GSpriteTypes.Monster;
        body.UpdateData();
        sprite.Role2D = body.SceneObject;
        sprite.Coordinate = new Quorin.Client.World.Point((int)at.X, (int)at.Y);
        (start ?? (monster => monster.Stand()))(body);
        return body;
    }

    /// <summary>Puts back what a run sets: the cipher keys, the loaded tables, the application state, the body seams, the pool and the interface statics.</summary>
    public static void Reset()
    {
        QNResourceCrypto.ClearKeys();
        LoaderTables.Reset();
        AppLifetime.Reset();
        SpriteComponentSeams.Reset();
        QNObjectPoolManager.ClearInstance();
        InterfaceWindow.ResetStatics();
    }
}
