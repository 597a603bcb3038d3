using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Animation;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.World.Components;

/// <summary>
/// The sample cast in a window, through the client's own bodies and the built packages: roles of
/// both sexes walking, running and attacking with different weapons in several directions, every
/// monster kind of the sample table doing something, and the people of the world standing. Six
/// shots a moment apart show that what moves changes its frames.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class CastDisplayTests : IDisposable
{
    // Drawn frames between shots. Saving a shot takes the host long enough to run a few updates at
    // once, so the time between shots is not the gap alone; gaps of different lengths make it most
    // unlikely that every pair of shots falls on whole cycles of an action.
    private static readonly int[] ShotGaps = [4, 7, 11, 13, 17];
    private static readonly Color Ground = new(58, 92, 60);

    // Weapon items of the sample tables by what they put in the hand (their resource codes 1 to 7).
    private const int Sword = 3101, Blade = 3102, Spear = 3103, Hammer = 3104, Gauntlets = 3105, Bow = 3402;

    private static readonly (string Name, int Sex, int Weapon, Direction Dir, Action<Character> Act, float X)[] Roles =
    [
        ("Đi xuống", 0, Sword, Direction.DOWN, role => role.Walk(), -540),
        ("Chạy trái", 1, Blade, Direction.LEFT, role => role.Run(), -360),
        ("Đâm phải", 0, Spear, Direction.RIGHT, role => role.AttackMultipleTimes(0.5f, 1000), -180),
        ("Đập lên", 0, Hammer, Direction.UP, role => role.AttackMultipleTimes(0.5f, 1000), 0),
        ("Bắn chéo", 1, Bow, Direction.DOWN_LEFT, role => role.AttackMultipleTimes(0.5f, 1000), 180),
        ("Đấm chéo", 0, Gauntlets, Direction.DOWN_RIGHT, role => role.AttackMultipleTimes(0.5f, 1000), 360),
        ("Chạy chém", 1, Sword, Direction.UP_RIGHT, role => role.RunAttack(0.6f), 540),
    ];

    private static readonly (string ResID, string Name, Direction Dir, Action<Monster> Act, uint Color, float X)[] Monsters =
    [
        ("m_soixam", "Sói Xám", Direction.LEFT, monster => monster.Run(), SampleMonsters.Wolf.Fur, -560),
        ("m_heorung", "Heo Rừng", Direction.RIGHT, monster => monster.AttackMultipleTimes(0.5f, 1000), SampleMonsters.Boar.Fur, -420),
        ("m_randoc", "Rắn Độc", Direction.DOWN, monster => monster.AttackMultipleTimes(0.5f, 1000), 0x5AAA3CFF, -280),
        ("m_khinui", "Khỉ Núi", Direction.DOWN_LEFT, monster => monster.AttackMultipleTimes(0.5f, 1000), 0xA0602CFF, -140),
        ("m_sontac", "Sơn Tặc", Direction.DOWN_RIGHT, monster => monster.AttackMultipleTimes(0.5f, 1000), SampleMonsters.Bandit.HatColor, 0),
        ("m_thulinh", "Thủ Lĩnh Sơn Tặc", Direction.DOWN, monster => monster.SpecialAttackMultipleTimes(0.6f, 1000), SampleMonsters.Chief.Cape, 160),
        ("m_hocon", "Hổ Con", Direction.RIGHT, monster => monster.Run(), SampleMonsters.TigerCub.Fur, 320),
        ("m_hactrang", "Hạc Trắng", Direction.LEFT, monster => monster.SpecialAttackMultipleTimes(0.6f, 1000), 0xF2F2ECFF, 460),
    ];

    private static readonly (string ResID, string Name, GSpriteTypes Type, float X)[] Standing =
    [
        ("n_truonglang", "Trưởng Làng", GSpriteTypes.NPC, -560),
        ("n_thoren", "Thợ Rèn", GSpriteTypes.NPC, -420),
        ("n_bathuoc", "Bà Bán Thuốc", GSpriteTypes.NPC, -280),
        ("n_xaphu", "Xa Phu", GSpriteTypes.NPC, -140),
        ("n_sugia", "Sứ Giả", GSpriteTypes.NPC, 0),
        ("n_thosan", "Thợ Săn", GSpriteTypes.NPC, 140),
        ("n_thuongnhan", "Thương Nhân", GSpriteTypes.NPC, 280),
        ("g_thaoduoc", "Thảo Dược", GSpriteTypes.GrowPoint, 420),
        ("g_quangsat", "Quặng Sắt", GSpriteTypes.GrowPoint, 540),
    ];

    private const float RoleRow = 150, MonsterRow = -40, StandingRow = -250;

    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _data.Dispose();
        SampleBodyWorld.Reset();
    }

    [Fact]
    public void Roles_walk_run_and_attack_beside_every_monster_kind_and_the_people_of_the_world_each_in_its_own_shape()
    {
        SampleBodyWorld? world = null;
        var roles = new List<Character>();
        var monsters = new List<Monster>();

        var shots = InterfaceWindow.ShootKitSeriesWhen(
            CharacterDisplayTests.ScreenshotFolder,
            ["cast-a.png", "cast-b.png", "cast-c.png", "cast-d.png", "cast-e.png", "cast-f.png"],
            ShotGaps,
            Ground,
            kit => world = new SampleBodyWorld(kit.SceneObject.Scene, _data.Path),
            ready: () => roles.Count > 0
                && roles.All(role => role.Animation?.Armor?.Sprite is not null)
                && monsters.All(monster => monster.Animation?.Body?.Sprite is not null),
            beforeCanvas: _ =>
            {
                if (roles.Count == 0 && world is { IsLoaded: true })
                {
                    roles.AddRange(Roles.Select((role, index) => world.Role(100 + index, role.Name, role.Sex, role.Weapon, new Vector3(role.X, RoleRow, 0), start: Facing(role.Dir, role.Act))));
                    monsters.AddRange(Monsters.Select((monster, index) => world.Monster(200 + index, monster.ResID, monster.Name, GSpriteTypes.Monster, new Vector3(monster.X, MonsterRow, 0), Facing(monster.Dir, monster.Act))));
                    monsters.AddRange(Standing.Select((person, index) => world.Monster(300 + index, person.ResID, person.Name, person.Type, new Vector3(person.X, StandingRow, 0))));
                }
            },
            settleFrames: 20,
            maxFrames: 1500);

        Assert.NotNull(world);
        var first = shots[0];
        Rectangle Around(float x, float y, int width, int height)
        {
            var feet = world!.Camera.WorldToScreen(new Vector3(x, y, 0));
            return new Rectangle((int)feet.X - (width / 2), (int)feet.Y - height + 12, width, height);
        }

        // Pixels of the area that differ between two of the shots, the most of any pair.
        int Changed(Rectangle area)
        {
            int Between(Color[] one, Color[] other)
            {
                var changed = 0;
                for (var y = Math.Max(0, area.Top); y < Math.Min(DesignResolution.Height, area.Bottom); y++)
                {
                    for (var x = Math.Max(0, area.Left); x < Math.Min(DesignResolution.Width, area.Right); x++)
                    {
                        changed += one[(y * DesignResolution.Width) + x] == other[(y * DesignResolution.Width) + x] ? 0 : 1;
                    }
                }

                return changed;
            }

            return shots.SelectMany((one, index) => shots.Skip(index + 1).Select(other => Between(one, other))).Max();
        }

        int Shows(Color[] pixels, Rectangle area, uint color) => CharacterDisplayTests.Tones(color).Sum(tone => Screenshots.CountNear(pixels, area, tone, 30));

        // Every role shows its clothes, and its frames change between the shots.
        foreach (var (name, sex, _, dir, _, x) in Roles)
        {
            var area = Around(x, RoleRow, 110, 100);
            Assert.True(Shows(first, area, SampleLooks.Person(sex).Tunic) > 80, $"{name}: the clothes");
            Assert.True(Changed(area) > 40, $"{name} ({dir}): {Changed(area)} pixels moved");
        }

        // Every monster kind shows its own colour, and moves.
        foreach (var (resID, name, _, _, color, x) in Monsters)
        {
            var area = Around(x, MonsterRow, resID == "m_thulinh" ? 150 : 110, resID == "m_thulinh" ? 150 : 90);
            Assert.True(Shows(first, area, color) > 30, $"{name}: its colour");
            Assert.True(Changed(area) > 30, $"{name}: {Changed(area)} pixels moved");
        }

        // The people of the world wear their own robes and hats.
        foreach (var (resID, name, type, x) in Standing.Where(person => person.Type == GSpriteTypes.NPC))
        {
            var look = SampleMonsters.People[resID].Look;
            Assert.True(Shows(first, Around(x, StandingRow, 110, 100), look.Tunic) > 60, $"{name}: the robe");
        }

        Assert.Equal(Monsters.Length + Standing.Length, monsters.Count(monster => monster.Animation?.Body?.Sprite is not null));
    }

    /// <summary>Turns a body to <paramref name="dir"/>, then starts <paramref name="act"/>.</summary>
    private static Action<T> Facing<T>(Direction dir, Action<T> act)
        where T : WorldBody => body =>
    {
        body.Direction = dir;
        act(body);
    };
}
