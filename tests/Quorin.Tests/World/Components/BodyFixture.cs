/*
 * Builds a headless scene in which tests can take role and monster bodies from the object pool.
 * The constructor sets up fonts, stylesheet, canvas, pool and animation managers on the sprite
 * fixture's scene and runs one frame; Role and MonsterOf then bind a sprite to a pooled body and
 * run another, so callers get it started. Further frames come from Step or StepSeconds. Much of
 * this is static state, which Dispose puts back, so each fixture must be disposed before the next
 * test builds its own.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Myra.Graphics2D.UI.Styles;
using Quorin.Engine.Scene;
using Quorin.Engine.Text;
using Quorin.Network.Records;
using Quorin.Tests.Display;
using Quorin.Tests.World.Sprites;

namespace Quorin.Tests.World.Components;

/// <summary>
/// The sprite fixture's scene with what the bodies live among: the kit's canvas and element pool
/// (headless), the world object pool with the body and effect templates, and sprite managers without packages
/// (requests are taken and end at once, nothing is drawn). Bodies come from the pool as the scene
/// takes them, so they are bound, enabled again and started.
/// </summary>
internal sealed class BodyFixture : IDisposable
{
    /// <summary>
    /// Sprites is created by its initializer before this body runs, so its scene is there to hold
    /// the canvas and managers. The fonts come first because the stylesheet is built from one of
    /// them.
    /// </summary>
    public BodyFixture()
    {
        Fonts = FontLibrary.LoadFromFolder(FontLibrary.DefaultFolder);
        FontLibrary.Default = Fonts;
        Stylesheet.Current = UISkin.CreateStylesheet(Fonts.GetFont(18));
        Canvas = CanvasManager.Create(Sprites.Host.Scene);
        Pool = new SceneObject(Sprites.Host.Scene, "QNObjectPoolManager").AddComponent<QNObjectPoolManager>();
        // The names given to the prefabs are the ones Role and MonsterOf ask the pool for; a
        // template renamed here must be renamed there too.
        Pool.Models =
        [
            new QNObjectPoolManager.Model(Character.Prefab("OtherRole")),
            new QNObjectPoolManager.Model(Monster.Prefab("Monster")),
            new QNObjectPoolManager.Model(Effect.Prefab()),
        ];
        Characters = new SceneObject(Sprites.Host.Scene, "CharacterAnimationManager").AddComponent<CharacterAnimationManager>();
        Monsters = new SceneObject(Sprites.Host.Scene, "MonsterAnimationManager").AddComponent<MonsterAnimationManager>();
        Sprites.Host.Step();
    }

    public SpriteFixture Sprites { get; } = new();

    public FontLibrary Fonts { get; }

    public CanvasManager Canvas { get; }

    public QNObjectPoolManager Pool { get; }

    public CharacterAnimationManager Characters { get; }

    public MonsterAnimationManager Monsters { get; }

    public RecordingTaps Taps { get; } = new();

    /// <summary>Another player's role (or the player's own, with <see cref="GSpriteTypes.Leader"/>) on a started character body.</summary>
    public (GSprite Sprite, Character Body) Role(GSpriteTypes type = GSpriteTypes.Other, int id = 7, RoleData? record = null)
    {
        // The id goes into the sprite and the body's Data, but not into a record passed by the
        // caller. Such a record has to carry the same RoleID, 7 by default.
        var sprite = new GSprite
        {
            SpriteType = type,
            BaseID = id,
            RoleID = id,
            RoleData = record ?? new RoleData { RoleID = id, RoleName = "Lý Bạch", CurrentHP = 50, MaxHP = 200, MoveSpeed = 10 },
        };
        var body = Pool.Instantiate<Character>("OtherRole")!;
        // The sprite, data and colours are set before the frame below, so that the body already
        // has them when it starts.
        body.RefObject = sprite;
        body.Data = new RoleDataMini { RoleID = id, RoleSex = 0 };
        body.NameColor = new Color(0x2e, 0xff, 0xd9);
        body.HPBarColor = new Color(0x2e, 0xff, 0x5f);
        body.UpdateRoleData();
        sprite.Role2D = body.SceneObject;
        Sprites.Host.Step();
        return (sprite, body);
    }

    /// <summary>A monster-like object of that kind on a started monster body.</summary>
    public (GSprite Sprite, Monster Body) MonsterOf(GSpriteTypes type = GSpriteTypes.Monster, int monsterType = 0, int id = 9)
    {
        var sprite = new GSprite { SpriteType = type, BaseID = id, RoleID = id };
        // Each kind reads its own record, so only the matching one is filled. Kinds without a case
        // get monster data, the only record here that uses monsterType.
        switch (type)
        {
            case GSpriteTypes.NPC: sprite.NPCData = new NPCRole { Name = "Trưởng làng" }; break;
            case GSpriteTypes.Pet: sprite.PetData = new PetDataMini { Name = "Hổ con", HP = 10, MaxHP = 10 }; break;
            case GSpriteTypes.TraderCarriage: sprite.TraderCarriageData = new TraderCarriageData { Name = "Xe hàng", HP = 10, MaxHP = 10 }; break;
            case GSpriteTypes.GrowPoint: sprite.GPData = new GrowPointObject { Name = "Thảo dược" }; break;
            default: sprite.MonsterData = new MonsterData { RoleID = id, RoleName = "Sói xám", Title = "Đầu đàn", Elemental = 2, HP = 30, MaxHP = 40, MonsterType = monsterType }; break;
        }

        var body = Pool.Instantiate<Monster>("Monster")!;
        body.RefObject = sprite;
        body.ShowHPBar = true;
        sprite.Role2D = body.SceneObject;
        Sprites.Host.Step();
        return (sprite, body);
    }

    /// <summary>
    /// Runs the frames one at a time; 0 runs none.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Sprites.Host.Step();
        }
    }

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s: 0.5 gives 30, while 0.008 gives 0.48, which
    /// rounds to no frame at all.
    /// </summary>
    public void StepSeconds(double seconds) => Sprites.Host.StepFrames((int)Math.Round(seconds * 60), 1.0 / 60);

    public void Dispose()
    {
        // The managers are destroyed and one more frame is run while the host still exists; only
        // then are the pool's static instance and the sprite fixture let go.
        foreach (var component in new Component[] { Pool, Characters, Monsters })
        {
            component.SceneObject.Destroy();
        }

        Sprites.Host.Step();
        QNObjectPoolManager.ClearInstance();
        Sprites.Dispose();
        // Seams, settings and window statics outlive this object, so a test may change them freely
        // and leave the restoring to this method.
        SpriteComponentSeams.Reset();
        QNSystemSetting.Reset();
        InterfaceWindow.ResetStatics();
        Fonts.Dispose();
        Loader.LoadMonsterActionSetXML(null);
    }

    /// <summary>A tap handler that records each call as "What id".</summary>
    internal sealed class RecordingTaps : ISpriteTapHandler
    {
        public List<string> Calls { get; } = [];

        public void SelectTarget(GSprite sprite) => Calls.Add($"Select {sprite.RoleID}");

        public void ChangeAutoFightTarget(GSprite sprite) => Calls.Add($"AutoFight {sprite.RoleID}");

        public void OtherRoleClick(GSprite sprite) => Calls.Add($"OtherRole {sprite.RoleID}");

        public void MonsterClick(GSprite sprite) => Calls.Add($"Monster {sprite.RoleID}");

        public void NPCClick(GSprite sprite) => Calls.Add($"NPC {sprite.RoleID}");

        public void GrowPointClick(GSprite sprite) => Calls.Add($"GrowPoint {sprite.RoleID}");

        public void PetClick(GSprite sprite) => Calls.Add($"Pet {sprite.RoleID}");
    }
}
