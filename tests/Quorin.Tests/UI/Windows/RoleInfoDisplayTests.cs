/*
 * Opens the character sheet on a drawn canvas over sample content, then checks the sheet's data
 * and the pixels of its character picture. Both tests go through Shoot, which waits for the sample
 * world, has OpenSheet fill the client's static services and show the sheet, and waits again until
 * the picture and attribute rows exist. Those services are shared by the whole process, so Dispose
 * clears them after each test, and the collection keeps tests that share them from running side by
 * side.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.Commands;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Client.UI.Kit;
using Quorin.Client.UI.Windows.RoleInfo;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.ContentBuilder.Steps;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Commands;
using Quorin.Tests.Commands.RoleCommands;
using Quorin.Tests.Display;
using Quorin.Tests.Engine.Platform;
using Quorin.Tests.Animation;
using Quorin.Tests.World.Components;
using Xunit;
using Point = Microsoft.Xna.Framework.Point;

namespace Quorin.Tests.UI.Windows;

/// <summary>
/// The character sheet of a role wearing the sample items, over the built sample content: the worn
/// places around the live picture of the character, and the attributes tab. Saved under the test
/// output's screenshots/quorin-windows.
/// </summary>
[Collection(StaticStateCollection.Name)]
[Trait("Category", "Display")]
public sealed class RoleInfoDisplayTests : IDisposable
{
    private static readonly Color World = new(24, 34, 52);

    /// <summary>
    /// Becomes the sample world's data path in Shoot. xUnit makes a new instance for each test
    /// case, so two shots don't share a folder.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        QN_TCPHandler.RoleViews = null!;
        CommandServices.PlayState = null!;
        GameInstance.Game.CurrentSession.roleData = null;
        Global.Data = null;
        _data.Dispose();
        SampleBodyWorld.Reset();
    }

    [Fact]
    public void The_character_sheet_shows_the_worn_items_around_the_character_and_the_attributes_tab()
    {
        var (pixels, sheet, area) = Shoot("role-sheet.png");
        // The sample weapon sits in slot 3 in OpenSheet. The standard items include no armour,
        // which DataMini reports as -1.
        Assert.Equal(CharacterSpritesStep.SampleWeaponItem, sheet.UIItemBox_Weapon.Data!.GoodsID);
        Assert.Equal(CharacterSpritesStep.SampleWeaponItem, sheet.DataMini!.WeaponID);
        Assert.Equal(-1, sheet.DataMini.ArmorID);
        // Comes from lifemax_v with 60 in OpenSheet, its symbol turned into a name by the loaded
        // property table.
        Assert.Contains(sheet.UITab_Attributes.Items, i => i.PropertyName == "Sinh lực tối đa" && i.PropertyValue == "60");
        Assert.True(CharacterDisplayTests.Tones(SampleLooks.Man.Tunic).Sum(tone => Screenshots.CountNear(pixels, area, tone, 24)) > 400, "the character's tunic in its picture");
    }

    /// <summary>The picture wears the armour and the helm the role has on, in their own colours instead of the plain clothes.</summary>
    [Theory]
    [InlineData(2101, 1, 2701, 1, "role-sheet-tunic.png")]
    [InlineData(2102, 2, 2702, 2, "role-sheet-iron.png")]
    public void The_character_sheet_pictures_the_role_in_the_armour_and_helm_it_wears(int armor, int armorCode, int helm, int helmCode, string file)
    {
        // Both pieces are added to the standard items, at the body and head positions, so this
        // role has armour where the first test's role has none.
        var (pixels, sheet, area) = Shoot(file, Worn(9, armor, (int)KE_EQUIP_POSITION.emEQUIPPOS_BODY), Worn(10, helm, (int)KE_EQUIP_POSITION.emEQUIPPOS_HEAD));
        Assert.Equal((armor, helm), (sheet.DataMini!.ArmorID, sheet.DataMini.HelmID));
        // Matches more tightly than the test above, 16 against 24, because here the armour's
        // colours must be told apart from the plain clothes.
        int Shows(uint color) => CharacterDisplayTests.Tones(color).Sum(tone => Screenshots.CountNear(pixels, area, tone, 16));
        var (dressed, hat) = (SampleLooks.Armor(0, armorCode), SampleLooks.Helm(0, helmCode));
        Assert.True(Shows(dressed.Tunic) > 300, $"the armour of code {armorCode}: {Shows(dressed.Tunic)}");
        Assert.True(Shows(SampleLooks.Man.Tunic) < 40, $"the plain clothes: {Shows(SampleLooks.Man.Tunic)}");
        Assert.True(Shows(hat.HatColor) > 40, $"the helm of code {helmCode}: {Shows(hat.HatColor)}");
    }

    /// <summary>
    /// Returns the picture's rectangle in canvas coordinates, so callers count colours inside the
    /// picture alone. The locals start as null and are filled while frames run: the canvas callback
    /// sets kit and world, and a later frame sets sheet.
    /// </summary>
    private (Color[] Pixels, UIRoleInfo Sheet, Rectangle Picture) Shoot(string file, params GoodsData[] worn)
    {
        SampleBodyWorld? world = null;
        UIRoleInfo? sheet = null;
        CanvasManager? kit = null;
        // The shot waits for the preview's camera, the sprite that shows it and at least one
        // attribute row. While sheet is null the condition is false and doesn't throw.
        var pixels = InterfaceWindow.ShootKitWhen(
            WindowDisplayTests.ShotFolder,
            file,
            World,
            canvas =>
            {
                kit = canvas;
                world = new SampleBodyWorld(canvas.SceneObject.Scene, _data.Path);
            },
            ready: () => sheet?.RolePreview?.ReferenceCamera is not null && sheet.UIImage_RolePreview.Sprite is not null && sheet.UITab_Attributes.Items.Count > 0,
            beforeCanvas: _ =>
            {
                // Runs repeatedly but opens one sheet: the null check stops a second, and IsLoaded
                // holds it back until the world is ready.
                if (sheet is null && world is { IsLoaded: true } && kit is not null)
                {
                    sheet = OpenSheet(kit, worn);
                }
            },
            settleFrames: 30);

        Assert.NotNull(sheet);
        var picture = sheet!.UIImage_RolePreview;
        var at = picture.ToGlobal(Point.Zero);
        return (pixels, sheet, new Rectangle(at.X, at.Y, picture.Bounds.Width, picture.Bounds.Height));
    }

    /// <summary>
    /// The order matters: seams, views and role are in place before the prefab loads, so the sheet
    /// can find them. The attribute record follows once the sheet is on the canvas, and the tab is
    /// pressed last, so that it lists that record.
    /// </summary>
    private static UIRoleInfo OpenSheet(CanvasManager canvas, GoodsData[] worn)
    {
        UIKitSeams.Sprites = new AssetCacheSprites();
        UIKitSeams.FindRoleAvarta = MainGame.FindRoleAvarta;
        UIKitSeams.Items = ItemServices.Instance;
        QN_TCPHandler.RoleViews = new RecordingRoleViews(canvas);
        var role = new RoleData
        {
            RoleID = 7001, RoleName = "Tiểu Long", RoleSex = 0, FactionID = 1, Level = 12, RolePic = 1,
            CurrentHP = 160, MaxHP = 180, CurrentMP = 70, MaxMP = 90, CurrentStamina = 100, MaxStamina = 100,
            PKValue = 0, Prestige = 320, WorldHonor = 45, TotalValue = 1_250_000, IsShowMask = true, IsShowSwing = true,
            SelfTitles = [2], SelfCurrentTitleID = 2,
            GoodsDataList =
            [
                Worn(1, CharacterSpritesStep.SampleWeaponItem, 3, forge: 6),
                Worn(4, 3501, 7),
                Worn(5, 3201, 8),
                Worn(6, 2201, 2),
                Worn(7, 2401, 4),
                Worn(8, 2001, 6),
                .. worn,
            ],
        };
        Global.Data = new GData();
        GameInstance.Game.CurrentSession.roleData = role;
        CommandServices.PlayState = new FakePlayState { PlayGame = false, RoleData = role };
        var sheet = canvas.LoadUIPrefab<UIRoleInfo>("MainGame/RoleInfo/UIRoleInfo")!;
        canvas.AddUI(sheet, false);
        sheet.RoleAttributes = new RoleAttributes
        {
            RemainPoint = 5, Str = 14, Dex = 12, Sta = 13, Int = 10, Damage = 46, Crit = 50, MoveSpeed = 15, AtkSpeed = 100,
            Hit = 24, Dodge = 12, Def = 25, PoisonRes = 2, LightningRes = 2, IceRes = 5, FireRes = 2,
            OtherProperties = Ids(("lifemax_v", 60), ("weapondamagemin_v", 5), ("weapondamagemax_v", 10), ("armordefense_v", 12), ("lucky_v", 3)),
        };
        sheet.UITabPanel.Buttons[1].DoClick();
        return sheet;
    }

    private static GoodsData Worn(int id, int goodsID, int slot, int forge = 0) =>
        new() { Id = id, GoodsID = goodsID, Using = slot, GCount = 1, Forge_level = forge, Strong = 100, Binding = 1 };

    /// <summary>
    /// Turns symbols into the numeric IDs that key the record. A symbol the property table can't
    /// resolve is dropped, so the table must be loaded first; two symbols with the same ID would
    /// make ToDictionary throw.
    /// </summary>
    private static Dictionary<int, int> Ids(params (string Symbol, int Value)[] values) =>
        values.Where(v => PropertyDefine.TryGetID(v.Symbol, out _)).ToDictionary(v => { PropertyDefine.TryGetID(v.Symbol, out var id); return (int)id; }, v => v.Value);
}
