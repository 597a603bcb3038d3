using System.Numerics;
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Animation;
using Quorin.Client.Startup;
using Quorin.Client.World;
using Quorin.ContentBuilder.Art.Figures;
using Quorin.ContentBuilder.Steps;
using Quorin.Engine.Graphics;
using Quorin.Engine.Resources;
using Quorin.Tests.Startup.Loading;
using StbImageSharp;
using Xunit;

namespace Quorin.Tests.Startup;

/// <summary>The sample art: what the character and monster sheets must agree on for the client to put them together.</summary>
public sealed class SampleArtTests
{
    private static string ConfigFolder => BuiltSampleContent.ConfigSourceFolder;

    /// <summary>
    /// The armour and helm sheet of an action name is drawn once, with the first weapon that plays
    /// it, and every weapon playing that name wears it: so every weapon's pose of that name must
    /// put the body, the arms and the head in the same place.
    /// </summary>
    [Fact]
    public void Every_weapon_that_plays_an_action_name_poses_the_body_arms_and_head_the_same()
    {
        var source = File.ReadAllText(Path.Combine(ConfigFolder, Loader.ActionConfigDocument + Loader.CodedSourceExtension), Encoding.UTF8);
        var names = Loader.ReadActionConfig(Loader.EncodeCodedDocument(Loader.ActionConfigDocument, source));
        var poses = new Dictionary<(string Sex, string Name), (WeaponKind Kind, PlayerActionType Action)>();
        var compared = 0;
        foreach (var (weapon, actions) in names)
        {
            var kind = SampleLooks.Weapon(weapon).Kind;
            foreach (var (type, action) in actions.Actions)
            {
                if (!poses.TryGetValue((weapon[..1], action.Normal), out var first))
                {
                    poses[(weapon[..1], action.Normal)] = (kind, type);
                    continue;
                }

                Assert.Equal(first.Action, type);
                for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
                {
                    for (var frame = 0; frame < HumanActions.FrameCount(type); frame++)
                    {
                        var (a, b) = (Joints(type, first.Kind, frame, dir), Joints(type, kind, frame, dir));
                        Assert.True(a.SequenceEqual(b), $"{weapon} {action.Normal} facing {dir}, frame {frame}: its pose differs from the {first.Kind}'s");
                        compared++;
                    }
                }
            }
        }

        Assert.True(compared > 1000, $"{compared} poses compared");
    }

    /// <summary>The hand the layer orders put behind the body is the one on the far side of the standing figure, where the two are not side by side.</summary>
    [Fact]
    public void The_layer_orders_put_the_far_hand_behind_the_body_in_every_direction_of_both_sexes()
    {
        var layers = CharacterActionSetLayerSort.Parse(XDocument.Load(Path.Combine(ConfigFolder, CharacterActionSetLayerSort.Document)).Root!);
        var checkedDirections = 0;
        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
        {
            var view = FigureView.Of(dir);
            var joints = HumanJoints.Solve(HumanActions.Pose(PlayerActionType.NormalStand, WeaponKind.Sword, 0, dir), HumanBuild.Male);
            var (left, right) = (view.Project(joints.Shoulder[HumanJoints.Left]).Depth, view.Project(joints.Shoulder[HumanJoints.Right]).Depth);
            if (MathF.Abs(left - right) < 1)
            {
                continue; // facing straight up or down both shoulders are as near
            }

            var far = left > right ? (byte)6 : (byte)7;
            var near = far == 6 ? (byte)7 : (byte)6;
            foreach (var sex in new[] { 0, 1 })
            {
                int Rank(byte part) => layers.GetLayer(sex, 0, dir, "NormalStand", part);
                Assert.True(Rank(far) < Rank(5) && Rank(near) > Rank(5), $"sex {sex} facing {dir}: far hand {Rank(far)}, body {Rank(5)}, near hand {Rank(near)}");
            }

            checkedDirections++;
        }

        Assert.Equal(6, checkedDirections);
    }

    /// <summary>The picture is seen from the facing: forward points where the direction says, and the figure's right is its facing turned clockwise.</summary>
    [Theory]
    [InlineData(Direction.DOWN, 0, -1, -1, 0)]
    [InlineData(Direction.LEFT, -1, 0, 0, 1)]
    [InlineData(Direction.UP, 0, 1, 1, 0)]
    [InlineData(Direction.RIGHT, 1, 0, 0, -1)]
    [InlineData(Direction.DOWN_LEFT, -1, -1, -1, 1)]
    [InlineData(Direction.UP_RIGHT, 1, 1, 1, -1)]
    public void A_facing_points_forward_on_the_screen_and_keeps_the_right_hand_clockwise_of_it(Direction dir, int forwardX, int forwardY, int rightX, int rightY)
    {
        var view = FigureView.Of(dir);
        var forward = view.Project(Turn.Forward);
        var right = view.Project(Turn.Right);
        Assert.Equal((forwardX, forwardY), (Math.Sign(MathF.Round(forward.X, 3)), Math.Sign(MathF.Round(forward.Y, 3))));
        Assert.Equal((rightX, rightY), (Math.Sign(MathF.Round(right.X, 3)), Math.Sign(MathF.Round(right.Y, 3))));
        Assert.True(view.Project(Turn.Forward).Depth < 0 == (forwardY < 0), "facing down, forward comes nearer");
    }

    /// <summary>
    /// Every built character sheet gives each of its parts one frame per frame of the action, named
    /// with the part's prefix and the frame number in frame order: the client plays an entry by its
    /// place in the sheet and ranks it by its number.
    /// </summary>
    [Fact]
    public void Every_character_sheet_has_every_part_in_every_frame_in_order()
    {
        var sheets = CharacterSpritesStep.Sheets(ConfigFolder);
        Assert.Equal(sheets.Count, sheets.Select(sheet => sheet.RelativePath).Distinct().Count());
        foreach (var sheet in sheets)
        {
            using var package = ResPakReader.Open(Path.Combine(BuiltSampleContent.Folder, sheet.RelativePath));
            var names = package.GetAsset(sheet.SheetName).SubAssets.Select(sprite => sprite.Name).ToList();
            var prefixes = sheet.Part switch
            {
                CharacterSheetPart.Armor => ["BODY_", "LEFTHAND_", "RIGHTHAND_"],
                CharacterSheetPart.Helm => ["HEAD_", "HAIR_"],
                CharacterSheetPart.Mantle or CharacterSheetPart.Swing => ["MANTLE_"],
                _ => sheet.Weapon.HasLeft ? new[] { "WEPLEFT_", "WEPRIGHT_" } : ["WEPRIGHT_"],
            };
            var frames = HumanActions.FrameCount(sheet.Action);
            Assert.Equal(prefixes.SelectMany(prefix => Enumerable.Range(0, frames).Select(frame => prefix + frame)), names);
        }

        Assert.Equal(CharacterSpritesStep.FrameCount, HumanActions.FrameCount(CharacterSpritesStep.SampleAction));
    }

    /// <summary>
    /// Every armour, head, mantle and back ornament code the character table lists, of either sex,
    /// has its package for every action on foot that a weapon of that sex plays, in every direction:
    /// a character wearing one is never left without a body or a head. And no two codes of a part are drawn
    /// alike, so what is worn shows.
    /// </summary>
    [Fact]
    public void Every_armour_head_mantle_and_back_ornament_code_of_the_table_has_a_sheet_of_its_own_look_for_every_action_in_every_direction()
    {
        var table = CharacterActionSetXML.Parse(XDocument.Load(Path.Combine(ConfigFolder, CharacterActionSetXML.Document)).Root!);
        var addition = Path.Combine(ConfigFolder, CharacterActionSetXML.AdditionDocument);
        if (File.Exists(addition))
        {
            table.AddWeapons(CharacterActionSetXML.Parse(XDocument.Load(addition).Root!, CharacterActionSetXML.AdditionDocument));
        }

        var source = File.ReadAllText(Path.Combine(ConfigFolder, Loader.ActionConfigDocument + Loader.CodedSourceExtension), Encoding.UTF8);
        var names = Loader.ReadActionConfig(Loader.EncodeCodedDocument(Loader.ActionConfigDocument, source));
        var checkedSheets = 0;
        foreach (var sex in new[] { 0, 1 })
        {
            var (armors, helms, mantles, swings, weapons) = sex == 0
                ? (table.MaleArmorByCode, table.MaleHeadByCode, table.MaleMantleByCode, table.MaleSwingByCode, table.MaleWeapon)
                : (table.FemaleArmorByCode, table.FemaleHeadByCode, table.FemaleMantleByCode, table.FemaleSwingByCode, table.FemaleWeapon);
            var actions = weapons.Values.SelectMany(weapon => names[weapon.ID].Actions.Values).Select(action => action.Normal).Where(name => name.Length > 0).Distinct().ToList();
            Assert.Contains("NormalStand", actions);
            foreach (var (codes, prefixes) in new[] { (armors, new[] { "BODY_", "LEFTHAND_", "RIGHTHAND_" }), (helms, ["HEAD_", "HAIR_"]), (mantles, ["MANTLE_"]), (swings, ["MANTLE_"]) })
            {
                Assert.NotEmpty(codes);
                var standing = new Dictionary<string, int>();
                foreach (var set in codes.Values)
                {
                    foreach (var name in actions)
                    {
                        for (var dir = Direction.DOWN; dir < Direction.Count; dir++)
                        {
                            var sheet = CharacterAnimationManager.SheetName(name, dir);
                            var path = Path.Combine(BuiltSampleContent.Folder, "Data", CharacterAnimationManager.PackageName(set.BundleDir, sheet));
                            Assert.True(File.Exists(path), $"{set.ID} (code {set.Code}) has no '{sheet}'");
                            using var package = ResPakReader.Open(path);
                            var frames = package.GetAsset(sheet).SubAssets.Select(frame => frame.Name).ToList();
                            Assert.All(prefixes, prefix => Assert.Contains(prefix + "0", frames));
                            if (name == "NormalStand" && dir == Direction.DOWN)
                            {
                                var picture = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(package.ReadBytes(sheet)));
                                Assert.True(standing.TryAdd(picture, set.Code), $"{set.ID} is drawn as code {standing.GetValueOrDefault(picture)} is");
                            }

                            checkedSheets++;
                        }
                    }
                }
            }
        }

        Assert.True(checkedSheets > 500, $"{checkedSheets} sheets checked");
    }

    /// <summary>A role showing its mask is drawn as the mask's appearance instead of its figure: every mask of the sample items names one the monster table draws.</summary>
    [Fact]
    public void Every_mask_of_the_sample_items_names_an_appearance_the_monster_table_draws()
    {
        var table = MonsterActionSetXML.Parse(XDocument.Load(Path.Combine(ConfigFolder, MonsterSpritesStep.MonsterActionSetDocument)).Root!);
        var masks = Directory.GetFiles(Path.Combine(ConfigFolder, "Assets", "Config", "Items"), "*.xml", SearchOption.AllDirectories)
            .SelectMany(file => XDocument.Load(file).Descendants("Item"))
            .Select(item => (string?)item.Attribute("MaskResID"))
            .Where(id => !string.IsNullOrEmpty(id))
            .ToList();
        Assert.NotEmpty(masks);
        Assert.All(masks, id => Assert.True(table.Monsters.ContainsKey(id!), $"the mask '{id}' has no appearance"));
    }

    /// <summary>
    /// Every appearance of the monster table has a sheet for every action the client can ask of it,
    /// in each of its directions, and all its frames are as tall as the table's picture height: the
    /// head bar stands on that height.
    /// </summary>
    [Fact]
    public void Every_monster_appearance_has_every_sheet_its_actions_ask_for_on_frames_of_its_height()
    {
        var table = MonsterActionSetXML.Parse(XDocument.Load(Path.Combine(ConfigFolder, MonsterSpritesStep.MonsterActionSetDocument)).Root!);
        foreach (var monster in table.Monsters.Values)
        {
            var heights = new HashSet<int>();
            foreach (var action in Enum.GetValues<MonsterActionType>().Where(action => action != MonsterActionType.None))
            {
                var baseName = MonsterAnimationManager.GetActionName(action, monster.AutoFlip);
                foreach (var dir in monster.Use8Dir ? Enumerable.Range(0, 8) : [0])
                {
                    var sheet = monster.Use8Dir ? $"{baseName}_{dir}" : baseName;
                    var path = Path.Combine(BuiltSampleContent.Folder, "Data", CharacterAnimationManager.PackageName(monster.BundleDir, sheet));
                    using var package = ResPakReader.Open(path);
                    var frames = package.GetAsset(sheet).SubAssets;
                    Assert.Equal(Enumerable.Range(0, MonsterActions.FrameCount(action)).Select(frame => "BODY_" + frame), frames.Select(frame => frame.Name));
                    heights.UnionWith(frames.Select(frame => frame.Height));
                }
            }

            Assert.Equal([monster.Height > 0 ? monster.Height : SampleMonsters.Figure(monster.ID).DefaultHeight], heights);
        }
    }

    /// <summary>Sheets are written with a palette when they have 256 colours or fewer, in full colour otherwise; either way the pixels come back as drawn.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(256)]
    [InlineData(700)]
    public void A_sheet_picture_reads_back_as_drawn_whatever_its_number_of_colours(int colours)
    {
        const int Width = 40, Height = 30;
        var pixels = new uint[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = i % 7 == 0 ? Rgba.Clear : (0x10203000u + (uint)((i % colours) * 0x0101u << 8)) | 0xFF;
        }

        var png = IndexedPng.Encode(Width, Height, pixels);
        Assert.Equal(colours < 256, png[25] == 3); // the colour type of the header: palette
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var read = Enumerable.Range(0, pixels.Length)
            .Select(i => (uint)((image.Data[i * 4] << 24) | (image.Data[(i * 4) + 1] << 16) | (image.Data[(i * 4) + 2] << 8) | image.Data[(i * 4) + 3]))
            .ToArray();
        Assert.Equal(pixels, read);
    }

    [Fact]
    public void A_sheet_keeps_its_frames_in_order_and_lets_identical_frames_share_one_place_with_their_own_pivots()
    {
        PartPicture Square(uint color, float pivotY) => new(Enumerable.Repeat(color, 16).ToArray(), 4, 4, 0.5f, pivotY);
        var packed = new SheetAtlas()
            .Add("HEAD_0", Square(0xFF0000FF, 2))
            .Add("HEAD_1", Square(0x00FF00FF, 2))
            .Add("HEAD_2", Square(0xFF0000FF, 2.25f))
            .Pack();

        Assert.Equal(["HEAD_0", "HEAD_1", "HEAD_2"], packed.Frames.Select(frame => frame.Name));
        Assert.Equal((packed.Frames[0].X, packed.Frames[0].Y), (packed.Frames[2].X, packed.Frames[2].Y));
        Assert.NotEqual((packed.Frames[0].X, packed.Frames[0].Y), (packed.Frames[1].X, packed.Frames[1].Y));
        Assert.Equal([2f, 2f, 2.25f], packed.Frames.Select(frame => frame.PivotY));
        var image = ImageResult.FromMemory(packed.Png, ColorComponents.RedGreenBlueAlpha);
        int Count(byte red, byte green) => Enumerable.Range(0, image.Width * image.Height).Count(i => image.Data[i * 4] == red && image.Data[(i * 4) + 1] == green && image.Data[(i * 4) + 3] == 255);
        Assert.Equal((16, 16), (Count(255, 0), Count(0, 255))); // the red square once
    }

    private static List<Vector3> Joints(PlayerActionType action, WeaponKind kind, int frame, Direction dir)
    {
        var j = HumanJoints.Solve(HumanActions.Pose(action, kind, frame, dir), HumanBuild.Male);
        return [j.Pelvis, j.Chest, j.Head, j.HeadUp, j.HeadForward, .. j.Shoulder, .. j.Elbow, .. j.Hand, .. j.Knee, .. j.Ankle];
    }
}
