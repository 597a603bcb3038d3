/*
 * Checks the two stages that put a character on screen: CharacterActionFrames.Build turns part
 * sheets into a frame sequence per part with a rank, and DrawFrame puts one frame on the renderers
 * at a depth made from that rank. A rank is the position of a part's number in a Values list of
 * the layer table, so a later position is nearer the front. The Sheet, Sheets and Build helpers
 * make the input in memory, and a CharacterRig shows what each renderer holds. Renderers keep
 * their sprites between draws, and several tests depend on that.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Engine.Graphics;
using Quorin.Engine.Hosting;
using Quorin.Tests.Engine.Graphics;
using Xunit;
using static Quorin.Client.Animation.CharacterPart;
using static Quorin.Client.Startup.CharacterActionSetXML;
using static Quorin.Tests.Startup.Config.ConfigTables;

namespace Quorin.Tests.Animation;

/// <summary>How the part sheets of an action become frame sequences, and how one frame is put on the part renderers and stacked in depth.</summary>
public sealed class CharacterFrameTests
{
    /// <summary>
    /// This name must match the Action element in the table below, or frame 2 would lose its own
    /// order.
    /// </summary>
    private const string Action = "Run_W";

    // Back to front. Direction 0 shows the right side in front, direction 4 the back; frame 2 of the action has its own order.
    private static readonly CharacterActionSetLayerSort Layers = CharacterActionSetLayerSort.Parse(Xml($"""
        <CharacterActionSetLayerSort>
          <Male>
            <Action Name="DEFAULT">
              <Dirs>
                <Dir ID="0" Values="16,14,13,12,8,6,5,1,0,7,9" />
                <Dir ID="4" Values="9,7,0,1,5,6,8,12,13,14,16" />
              </Dirs>
              <Layers />
            </Action>
            <Action Name="{Action}">
              <Dirs />
              <Layers><Layer ID="2" Values="9,8,7,6,5,1,0" /></Layers>
            </Action>
          </Male>
          <Female />
        </CharacterActionSetLayerSort>
        """));

    /// <summary>
    /// Shared by the test sprites, which differ in name and size; their rectangles start at 0, 0
    /// and must fit into 64 by 64.
    /// </summary>
    private static readonly TextureSource Texture = new LazyTexture(TestPng.Solid(64, 64, 0xFFFFFFFF));

    private readonly HeadlessHost _host = new();
    private readonly CharacterRig _rig;

    public CharacterFrameTests() => _rig = new CharacterRig(_host.Scene);

    /// <summary>
    /// Each expected list is a Values list without the parts that have no sheet. Direction 0 leaves
    /// 8,6,5,1,0,7,9, which are the seven parts of the first row. Frames 0 and 3 have no order of
    /// their own and use the direction's.
    /// </summary>
    public static TheoryData<Direction, int, CharacterPart[]> Orders => new()
    {
        { Direction.DOWN, 0, [LeftWeapon, LeftHand, Armor, Hair, Head, RightHand, RightWeapon] },
        { Direction.DOWN, 3, [LeftWeapon, LeftHand, Armor, Hair, Head, RightHand, RightWeapon] },
        { Direction.UP, 0, [RightWeapon, RightHand, Head, Hair, Armor, LeftHand, LeftWeapon] },
        { Direction.UP, 2, [RightWeapon, LeftWeapon, RightHand, LeftHand, Armor, Hair, Head] }, // the frame's order wins over the direction's
        { Direction.DOWN, 2, [RightWeapon, LeftWeapon, RightHand, LeftHand, Armor, Hair, Head] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Parts_are_stacked_by_the_layer_order_of_their_direction_and_frame(Direction dir, int frame, CharacterPart[] backToFront)
    {
        // Three sheets feed seven parts, told apart by the prefixes of their entries. Four frames
        // per prefix cover the highest frame asked for, 3.
        var frames = Build(dir, Sheets(armor: Sheet(4, "BODY_", "LEFTHAND_", "RIGHTHAND_"), helm: Sheet(4, "HEAD_", "HAIR_"), weapon: Sheet(4, "WEPLEFT_", "WEPRIGHT_")));

        _rig.Animation.DrawFrame(frames, frame, new ResPosition());

        Assert.Equal(backToFront, _rig.DrawnBackToFront());
        Assert.Equal("BODY_" + frame, _rig.Shown(Armor));
    }

    /// <summary>
    /// A smaller depth is nearer the front. Bias 3 counts 0.0001 a step and rank 2 counts 0.000001,
    /// giving -0.000302; for the full horse a rank counts only 0.000000001, giving -0.000300002.
    /// The tolerance has to stay below that last step.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, -0.000302)]
    [InlineData(3, 2, true, -0.000300002)]
    [InlineData(0, -1, false, 0.000001)] // no rank: just behind rank 0
    public void A_part_s_depth_is_the_character_s_bias_and_its_rank(int additionSortingOrder, int layer, bool isHorseFull, double depth) =>
        Assert.Equal(depth, CharacterAnimation2D.PartDepth(additionSortingOrder, layer, isHorseFull), 1e-10);

    [Fact]
    public void Frames_take_the_sheet_s_order_while_the_number_in_a_name_picks_the_rank_and_each_is_drawn_at_its_native_size()
    {
        var armor = new Dictionary<string, object> { ["BODY_2"] = Sprite("BODY_2", 10, 20), ["BODY_0"] = Sprite("BODY_0", 6, 8), ["BODY_X"] = "not a sprite" };
        // A body entry whose name does not end in a number stops the build, even though its value
        // is not a sprite.
        Assert.Throws<FormatException>(() => Build(Direction.DOWN, Sheets(armor: armor)));
        armor.Remove("BODY_X");
        armor["LEFTHAND_1"] = "not a sprite";
        var frames = Build(Direction.DOWN, Sheets(armor: armor));
        _rig.Animation.AdditionSortingOrder = 3;

        // Frame 0 is the first entry, BODY_2. Its number 2 selects the order 9,8,7,6,5,1,0, where
        // the armor's 5 is at position 4; the direction's order would give 6.
        _rig.Animation.DrawFrame(frames, 0, new ResPosition());

        Assert.Equal(2, frames.FrameCount);
        Assert.Equal("BODY_2", _rig.Shown(Armor));
        Assert.Equal(new Vector2(10, 20), _rig[Armor].DrawSize);
        Assert.Equal(new Vector3(0, 0, CharacterAnimation2D.PartDepth(3, 4, false)), _rig[Armor].Transform.LocalPosition); // the rank of frame 2, the first entry's number
        Assert.Null(_rig.Shown(LeftHand)); // an entry that is not a sprite is a missing frame
    }

    /// <summary>
    /// The helm sheet has no hair and the weapon sheet ends at frame 5, so frames 6 and 7 lack a
    /// weapon. The weapon is cleared there, while the hair keeps the sprite set before the first
    /// draw.
    /// </summary>
    [Fact]
    public void Missing_frames_clear_a_part_but_the_head_and_the_hair_keep_what_they_showed()
    {
        var frames = Build(Direction.DOWN, Sheets(armor: Sheet(8, "BODY_", "LEFTHAND_", "RIGHTHAND_"), helm: Sheet(8, "HEAD_"), weapon: Sheet(6, "WEPRIGHT_")));
        _rig[Hair].Sprite = Sprite("earlier hair");

        // ToList makes the eight draws happen once and in order, before the assertion; what a part
        // keeps depends on the draws before it.
        var shown = Enumerable.Range(0, 8).Select(frame =>
        {
            _rig.Animation.DrawFrame(frames, frame, new ResPosition());
            return (_rig.Shown(RightWeapon), _rig.Shown(Hair), _rig.Shown(Head));
        }).ToList();

        Assert.Equal([("WEPRIGHT_5", "earlier hair", "HEAD_5"), (null, "earlier hair", "HEAD_6"), (null, "earlier hair", "HEAD_7")], shown[5..]);
        _rig.Animation.DrawFrame(Build(Direction.DOWN, Sheets(armor: Sheet(8, "BODY_"))), 0, new ResPosition());
        Assert.Equal(("HEAD_7", null), (_rig.Shown(Head), _rig.Shown(LeftHand))); // no helm sheet at all: the head still keeps its sprite
    }

    [Fact]
    public void A_rider_s_horse_parts_sit_at_the_horse_s_offset_and_the_full_horse_looks_its_rank_up_with_frame_1()
    {
        // The saddle and bridle entries match no horse prefix and become the frames of the full
        // horse. Their names have no number to look a rank up with, which is why frame 1 is used.
        var horse = new Dictionary<string, object>
        {
            ["HORSEFONT_0"] = Sprite("HORSEFONT_0"),
            ["HORSEMID_0"] = Sprite("HORSEMID_0"),
            ["HORSEBACK_0"] = Sprite("HORSEBACK_0"),
            ["saddle"] = Sprite("saddle"),
            ["bridle"] = Sprite("bridle"),
        };
        var frames = Build(Direction.DOWN, Sheets(armor: Sheet(2, "BODY_"), horse: horse), isRiding: true);

        _rig.Animation.DrawFrame(frames, 0, new ResPosition { PosX = 3, PosY = -24 });

        Assert.Equal(["saddle", "bridle"], frames[HorseFull]!.Select(frame => frame.Sprite!.Name));
        Assert.All(frames[HorseFull]!, frame => Assert.Equal(Layers.GetLayer(0, 1, Direction.DOWN, Action, 12), frame.Layer));
        // Number 12 is at position 3 in direction 0, so the rank is 3, but the small step makes
        // the depth only -0.000000003. That is behind an ordinary part of rank 1, at -0.000001.
        Assert.Equal(new Vector3(3, -24, CharacterAnimation2D.PartDepth(0, 3, true)), _rig[HorseFull].Transform.LocalPosition);
        Assert.Equal(new Vector3(3, -24, CharacterAnimation2D.PartDepth(0, 2, false)), _rig[HorseBody].Transform.LocalPosition);
        // The horse's offset moves the horse parts only; the rider's armor stays at 0, 0.
        Assert.Equal(new Vector3(0, 0, CharacterAnimation2D.PartDepth(0, 6, false)), _rig[Armor].Transform.LocalPosition);
        Assert.Equal([HorseFull, HorseTail, HorseBody, HorseHead, Armor], _rig.DrawnBackToFront()); // the full horse's smaller step keeps it behind
    }

    [Fact]
    public void On_foot_the_horse_parts_are_cleared_every_frame_but_the_full_horse_keeps_its_sprite_and_a_hidden_swing_is_cleared()
    {
        // Sprites are set beforehand so that a cleared part can be told from one that was never
        // drawn.
        foreach (var part in new[] { HorseFull, HorseHead, HorseBody, HorseTail, Swing })
        {
            _rig[part].Sprite = Sprite("earlier");
        }

        // The swing sheet uses the same MANTLE_ prefix as the mantle, so only the sheet an entry
        // comes from tells the two apart. Horse and swing sheets are passed in to show that the
        // flags, not missing sheets, leave those parts out.
        var sheets = Sheets(armor: Sheet(2, "BODY_"), mantle: Sheet(2, "MANTLE_"), swing: Sheet(2, "MANTLE_"), horse: Sheet(2, "HORSEMID_"));
        var frames = Build(Direction.DOWN, sheets, isRiding: false, isShowSwing: false);
        _rig.Animation.DrawFrame(frames, 1, new ResPosition());

        Assert.Null(frames[HorseBody]);
        Assert.Null(frames[Swing]);
        Assert.Equal(("MANTLE_1", null, null, null, "earlier"), (_rig.Shown(Mantle), _rig.Shown(Swing), _rig.Shown(HorseBody), _rig.Shown(HorseHead), _rig.Shown(HorseFull)));

        // Unlike a draw on foot, this clears the full horse too.
        _rig.Animation.RemoveAllAnimationSprites();
        Assert.All(Enum.GetValues<CharacterPart>(), part => Assert.Null(_rig.Shown(part)));
    }

    /// <summary>
    /// The 0 passed here reads the Male orders, the only ones the table fills.
    /// </summary>
    private static CharacterActionFrames Build(Direction dir, CharacterActionFrames.Sheets sheets, bool isRiding = false, bool isShowSwing = true) =>
        CharacterActionFrames.Build(sheets, Layers, Action, 0, dir, isShowSwing, isRiding);

    /// <summary>
    /// A part left out is null, meaning no sheet at all, which is a different case from a sheet
    /// with too few frames.
    /// </summary>
    private static CharacterActionFrames.Sheets Sheets(
        Dictionary<string, object>? armor = null, Dictionary<string, object>? helm = null, Dictionary<string, object>? weapon = null,
        Dictionary<string, object>? mantle = null, Dictionary<string, object>? swing = null, Dictionary<string, object>? horse = null) =>
        new(armor, helm, weapon, mantle, swing, horse);

    /// <summary>A sheet of <paramref name="count"/> frames per prefix, prefix after prefix, as the builder writes them.</summary>
    private static Dictionary<string, object> Sheet(int count, params string[] prefixes) =>
        prefixes.SelectMany(prefix => Enumerable.Range(0, count).Select(frame => prefix + frame))
            .ToDictionary(name => name, name => (object)Sprite(name));

    private static Sprite Sprite(string name, int width = 4, int height = 4) => new(Texture, new Rectangle(0, 0, width, height), new Vector2(0.5f, 0.5f), name);
}
