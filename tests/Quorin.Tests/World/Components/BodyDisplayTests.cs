/*
 * Draws roles and monsters in a real window and judges the screenshot by counting pixels near
 * expected colours. Each test builds a SampleBodyWorld in the kit callback, creates its bodies in
 * beforeCanvas once the world has loaded, and lets the ready callback hold the shot until the
 * needed sprites are there. World positions are then turned into screen positions through the
 * world's camera, and small rectangles around them are searched for the colours of names, bars,
 * clothes and fur.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.World;
using Quorin.ContentBuilder;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Platform;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Quorin.Tests.Animation;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Startup.Loading;
using Xunit;

namespace Quorin.Tests.World.Components;

/// <summary>A role with its head bar and a monster with its own, from the pool templates and the built sample packages, drawn in a window.</summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class BodyDisplayTests : IDisposable
{
    private static readonly Color Ground = new(40, 60, 48);
    private static readonly Vector3 RoleAt = new(-150, -60, 0);
    private static readonly Vector3 MonsterAt = new(150, -60, 0);

    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _data.Dispose();
        SampleBodyWorld.Reset();
    }

    [Fact]
    public void A_role_shows_its_name_and_life_bar_over_its_body_and_a_monster_its_own_over_its_picture()
    {
        // Declared outside the callbacks because they are assigned in one and read in another, and
        // again by the checks after the shot. Until then they are null, which the ready test
        // allows for.
        SampleBodyWorld? world = null;
        Character? role = null;
        Monster? monster = null;

        var pixels = InterfaceWindow.ShootKitWhen(
            CharacterDisplayTests.ScreenshotFolder,
            "role-and-monster-bodies.png",
            Ground,
            kit => world = new SampleBodyWorld(kit.SceneObject.Scene, _data.Path),
            ready: () => role?.Animation?.Armor?.Sprite is not null
                && monster?.Animation?.Body?.Sprite is not null
                && monster.UIHeader?.IsShown == true,
            beforeCanvas: _ =>
            {
                // The callback can run before the packages have loaded and again afterwards; the
                // null check makes sure the bodies are created once.
                if (role is null && world is { IsLoaded: true })
                {
                    role = world.Role(7, "Lý Bạch", 0, CharacterSpritesStep.SampleWeaponItem, RoleAt, hp: 60);
                    monster = world.Monster(9, MonsterSpritesStep.SampleMonster, "Sói xám", GSpriteTypes.Monster, MonsterAt);
                }
            });

        Assert.NotNull(world);
        var roleFeet = world!.Camera.WorldToScreen(RoleAt);
        var monsterFeet = world.Camera.WorldToScreen(MonsterAt);
        // The role's offset is a fixed default, while the monster's is read from its header, since
        // it depends on the height of its picture.
        var roleBar = Plate(roleFeet, UIRoleHeader.DefaultHeadOffset.Y, 180, 84);
        var monsterBar = Plate(monsterFeet, monster!.UIHeader!.Offset.Y, 180, 60);

        Assert.True(Screenshots.CountNear(pixels, roleBar, new Color(0x2e, 0xff, 0xd9), 60) > 30, "the role's name");
        // The full filler has 288 pixels, and 60 percent of it is about 173. The upper limit of
        // 250 lies below 288, so a bar drawn full would fail too.
        Assert.InRange(Screenshots.CountNear(pixels, roleBar, new Color(0x2e, 0xff, 0x5f), 40), 100, 250); // 60 % of a 72 x 4 filler
        Assert.True(Screenshots.CountNear(pixels, monsterBar, Color.White, 90) > 12, "the monster's name");
        Assert.True(Screenshots.CountNear(pixels, monsterBar, new Color(230, 60, 50), 40) > 150, "the monster's full life bar");
        // The wolf stands on its position (the picture's pivot makes up for the appearance's offset), the role on its own.
        var monsterBody = new Rectangle((int)monsterFeet.X - 20, (int)monsterFeet.Y - 44, 40, 44);
        // Counts are added up over the shades of the fur, so a pixel close to two shades counts
        // for both; the limit is a rough sign of presence, not an area.
        Assert.True(CharacterDisplayTests.Tones(SampleMonsters.Wolf.Fur).Sum(tone => Screenshots.CountNear(pixels, monsterBody, tone, 24)) > 250, "the wolf's body");
        // Starts 50 pixels above the feet and is 30 high, so the lowest 20 pixels are left out and
        // the search stays on the upper body.
        var roleBody = new Rectangle((int)roleFeet.X - 20, (int)roleFeet.Y - 50, 40, 30);
        Assert.True(CharacterDisplayTests.Tones(SampleLooks.Man.Tunic).Sum(tone => Screenshots.CountNear(pixels, roleBody, tone, 24)) > 150, "the role's body");
        Assert.Equal(53, monster.UIHeader.Offset.Y); // five sixths of the wolf's 64-pixel picture
    }

    /// <summary>Roles in the world wear what they have on: the tunic and cloth cap with the butterfly wings, the iron armour and helm, the blue mantle seen from behind, and the tiger mask, which shows the tiger instead of the figure.</summary>
    [Fact]
    public void Roles_are_drawn_in_the_armour_and_helm_they_wear_and_a_masked_one_as_its_mask()
    {
        SampleBodyWorld? world = null;
        Character? tunic = null, iron = null, cloaked = null, masked = null;
        var (tunicAt, ironAt, cloakedAt, maskedAt) = (new Vector3(-300, -40, 0), new Vector3(-100, -40, 0), new Vector3(100, -40, 0), new Vector3(300, -40, 0));
        // Each role is waited for by a different layer: wings, armour, mantle and the body of the
        // mask. A shot taken earlier could miss the very part that is checked.
        var pixels = InterfaceWindow.ShootKitWhen(
            CharacterDisplayTests.ScreenshotFolder,
            "roles-in-armour-and-mask.png",
            Ground,
            kit => world = new SampleBodyWorld(kit.SceneObject.Scene, _data.Path),
            ready: () => tunic?.Animation?.Swing?.Sprite is not null && iron?.Animation?.Armor?.Sprite is not null && cloaked?.Animation?.Mantle?.Sprite is not null && masked?.MaskAnimation?.Body?.Sprite is not null,
            beforeCanvas: _ =>
            {
                if (tunic is null && world is { IsLoaded: true })
                {
                    tunic = world.Role(7, "Bố Y", 1, CharacterSpritesStep.SampleWeaponItem, tunicAt, armorItem: 2101, helmItem: 2701, swingItem: 3001);
                    iron = world.Role(8, "Thiết Giáp", 0, CharacterSpritesStep.SampleWeaponItem, ironAt, armorItem: 2102, helmItem: 2702);
                    cloaked = world.Role(10, "Phi Phong", 0, CharacterSpritesStep.SampleWeaponItem, cloakedAt, start: role =>
                    {
                        // Facing up and to the right turns the role's back to the viewer, which
                        // brings the mantle into sight.
                        role.Direction = Direction.UP_RIGHT;
                        role.Stand();
                    }, armorItem: 2102, helmItem: 2702, mantleItem: 2901);
                    masked = world.Role(9, "Mặt Nạ", 0, CharacterSpritesStep.SampleWeaponItem, maskedAt, start: role =>
                    {
                        role.SetMaskID("mask_tiger", true);
                        role.Direction = Direction.LEFT;
                        role.Stand();
                    });
                }
            });

        Assert.NotNull(world);
        // Screen Y grows downwards, so the box starts 70 pixels above the feet and ends at them,
        // with 30 pixels to either side.
        Rectangle Body(Vector3 at)
        {
            var feet = world!.Camera.WorldToScreen(at);
            return new Rectangle((int)feet.X - 30, (int)feet.Y - 70, 60, 70);
        }

        int Shows(Vector3 at, uint color) => CharacterDisplayTests.Tones(color).Sum(tone => Screenshots.CountNear(pixels, Body(at), tone, 16));
        Assert.True(Shows(tunicAt, SampleLooks.Armor(1, 1).Tunic) > 100, "the woman's tunic");
        Assert.True(Shows(tunicAt, SampleLooks.Wings(1, 1)) > 60, "the woman's wings behind her");
        Assert.True(Shows(ironAt, SampleLooks.Armor(0, 2).Plates) > 40, "the man's iron plates");
        Assert.True(Shows(ironAt, SampleLooks.Helm(0, 2).HatColor) > 20, "the man's iron helm");
        Assert.True(Shows(cloakedAt, SampleLooks.Mantle(0, 1).Cape) > 100, "the blue mantle, seen from behind");
        Assert.True(Shows(maskedAt, SampleMonsters.Tiger.Fur) > 100, "the tiger of the mask");
        // An upper limit this time: the figure must be replaced by the tiger, not drawn under it.
        // A few stray pixels of a similar shade are tolerated.
        Assert.True(Shows(maskedAt, SampleLooks.Man.Tunic) < 10, "the masked man's own clothes");
    }

    /// <summary>
    /// The box is centred on the feet and its lower edge lies at the given height above them. With
    /// feet at (400, 300), height 53 and a size of 180 x 60, it starts at X 310 and Y 187 and ends
    /// at Y 247.
    /// </summary>
    private static Rectangle Plate(Vector2 feet, float height, int width, int plateHeight) =>
        new((int)feet.X - (width / 2), (int)(feet.Y - height) - plateHeight, width, plateHeight);
}
