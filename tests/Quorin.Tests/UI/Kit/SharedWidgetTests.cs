/*
 * Exercises the shared interface widgets and the callback chain in a scene without a canvas, where
 * time passes only when a test steps it. A test builds its widget on a new scene object, mostly
 * through a helper at the end of the class, advances the frames with Step or StepSeconds, then
 * compares recorded callbacks, positions or sprite names. The constructor puts a recording sprite
 * source into the static UIKitSeams, so the class joins the static-state collection and does not
 * run in parallel with its other members. The expected animation frames follow from the durations
 * set in NewAnimation, so changing those changes the assertions too.
 */
using Microsoft.Xna.Framework;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Graphics;
using Quorin.Engine.Scene;
using Quorin.Tests.Engine.Graphics;
using Xunit;

namespace Quorin.Tests.UI.Kit;

[Collection(StaticStateCollection.Name)]
public sealed class SharedWidgetTests : IDisposable
{
    private readonly KitScene _kit = new(withCanvas: false);
    private readonly RecordingSprites _sprites = new();

    public SharedWidgetTests()
    {
        // Field initialisers run before this body, so the scene is already built when the seam is
        // set. Sprite look-ups through the seam then end up in _sprites.Loaded.
        UIKitSeams.Sprites = _sprites;
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void An_animated_image_without_repeat_shows_every_frame_once_then_finishes_once()
    {
        var image = NewAnimation(repeat: false);
        var finished = 0;
        var circles = 0;
        image.Finish = () => finished++;
        image.CircleCompleted = () => circles++;
        var shown = RecordFrames(image);

        // Two seconds is five times the 0.4 s pass, so a second Finish or an unwanted restart
        // would show in the counts.
        _kit.StepSeconds(2.0);

        // A frame stays up for several updates; Distinct keeps its first appearance only, in
        // order.
        Assert.Equal([0, 1, 2, 3], shown.Distinct());
        Assert.Equal(1, finished);
        Assert.Equal(0, circles);
        Assert.False(image.IsPlaying);
        Assert.Equal("Frame3", _sprites.Loaded[^1]);
    }

    [Fact]
    public void An_animated_image_with_repeat_completes_one_circle_then_loops_without_callbacks()
    {
        var image = NewAnimation(repeat: true);
        var finished = 0;
        var circles = 0;
        image.Finish = () => finished++;
        image.CircleCompleted = () => circles++;
        var shown = RecordFrames(image);

        // First pass: 4 frames over 0.4 s; loops: frames 1 and 2 over 0.2 s.
        _kit.StepSeconds(1.5);

        Assert.Equal(1, circles);
        Assert.Equal(0, finished);
        Assert.True(image.IsPlaying);
        // Collapse rather than Distinct, because the loop returns to frames already seen and those
        // returns are what is counted.
        var runs = Collapse(shown);
        Assert.Equal([0, 1, 2, 3], runs.Take(4));
        // RepeatToID is 3 yet frame 3 is not shown again, so the upper end of the loop range is
        // exclusive.
        Assert.All(runs.Skip(4), frame => Assert.InRange(frame, 1, 2));
        // After the 0.4 s pass 1.1 s remain, and a loop shows two frames in 0.2 s, which gives
        // about eleven more runs. Ten in all leaves room for rounding of the steps.
        Assert.True(runs.Count >= 10, $"it keeps looping: {string.Join(",", runs)}");
    }

    [Fact]
    public void An_animated_image_moves_to_each_frame_offset_unless_it_keeps_its_place()
    {
        var image = NewAnimation(repeat: false);
        Assert.Equal(new Vector2(0, 0), image.AnchoredPosition);
        // Four frames over 0.4 s last 0.1 s each, so 0.25 s falls in frame 2, whose offset is 2 *
        // 10 = 20.
        _kit.StepSeconds(0.25);
        Assert.Equal(new Vector2(20, 0), image.AnchoredPosition);

        var still = NewAnimation(repeat: false, useOriginPos: true);
        still.AnchoredPosition = new Vector2(5, 5);
        // NewAnimation has already played it once; playing again after the move shows that neither
        // the start nor a frame change writes the position.
        still.Play();
        _kit.StepSeconds(0.25);
        Assert.Equal(new Vector2(5, 5), still.AnchoredPosition);
    }

    [Fact]
    public void Reactivating_an_auto_started_animated_image_restarts_it()
    {
        var image = NewAnimation(repeat: false);
        // Turned on only after NewAnimation has added and started the image, so here it matters
        // for the reactivation below.
        image.AutoStart = true;
        _kit.StepSeconds(0.25);
        Assert.Equal(2, image.CurrentFrame);

        image.SetActive(false);
        Assert.False(image.IsPlaying);
        image.SetActive(true);

        // No step lies between SetActive and this check, so the restart must happen inside the
        // call itself.
        Assert.Equal(0, image.CurrentFrame);
        Assert.True(image.IsPlaying);
    }

    [Fact]
    public void A_toggle_that_starts_on_reports_selection_one_frame_after_set_up()
    {
        var calls = new List<(int Frame, bool On)>();
        var toggle = new SceneObject(_kit.Host.Scene, "Tab").AddComponent(new UIToggleSprite());
        toggle.Active = true;
        // The frame number is stored with the state, so the test can tell a delayed report from an
        // immediate one.
        toggle.OnSelected = on => calls.Add((_kit.Host.Clock.FrameCount, on));

        _kit.Step();
        Assert.Empty(calls);
        _kit.Step();
        Assert.Equal([(2, true)], calls);

        // Once set up, a change is reported at once: no step follows, and the recorded frame is
        // still 2.
        toggle.Active = false;
        Assert.Equal((2, false), calls[^1]);
    }

    [Fact]
    public void A_toggle_redraws_its_sprite_and_colour_with_its_state()
    {
        var toggle = NewToggle("Tab");
        toggle.Active = true;
        Assert.Equal("Tab_On", toggle.UIImage_Background.SpriteName);
        Assert.Equal(toggle.ActiveColor, toggle.NameColor);
        toggle.Active = false;
        Assert.Equal("Tab_Off", toggle.UIImage_Background.SpriteName);
        Assert.Equal(toggle.NormalColor, toggle.NameColor);
    }

    [Fact]
    public void Toggles_of_a_group_switch_each_other_off()
    {
        var group = new UIToggleGroup();
        var first = NewToggle("A", group);
        var second = NewToggle("B", group);
        first.Active = true;

        // The group reacts inside the setter; no frame is stepped before the checks.
        second.Active = true;

        Assert.False(first.Active);
        Assert.Same(second, group.ActiveToggle);
    }

    [Fact]
    public void A_sprite_button_reloads_its_picture_only_when_its_interactable_flag_changes()
    {
        var button = new SceneObject(_kit.Host.Scene, "Button").AddComponent(new UIButtonSprite
        {
            BundleDir = "MainGame/UICommon.respak",
            AtlasName = "UICommon",
            NormalSpriteName = "Button_Normal",
            DisabledSpriteName = "Button_Disabled",
        });
        var changes = new List<bool>();
        button.OnInteractionChanged = changes.Add;
        var clicks = 0;
        button.Click = () => clicks++;

        // Three steps rather than one, so that a reload on each frame would add extra entries to
        // Loaded.
        _kit.Step(3);
        // The starting state is reported once as well, although the flag was not touched.
        Assert.Equal([true], changes);
        Assert.Equal(["Button_Normal"], _sprites.Loaded);

        button.Enable = false;
        _kit.Step(3);
        Assert.Equal([true, false], changes);
        Assert.Equal(["Button_Normal", "Button_Disabled"], _sprites.Loaded);

        button.Enable = true;
        // Clicked without a step in between, so the button must answer as soon as the flag is back
        // on.
        button.UIButton.DoClick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_rich_text_link_click_calls_the_action_of_its_identifier_with_its_text()
    {
        var text = new SceneObject(_kit.Host.Scene, "Chat").AddComponent(new UIRichText());
        var clicked = new List<string>();
        text.ClickEvents["GoTo_1_2_3"] = clicked.Add;
        text.Text = "Đến <link=\"GoTo_1_2_3\"><color=#5dabfd>Làng Tân Thủ</color></link>";
        // No frame is stepped in this test, so the layout is rebuilt by hand before its fragments
        // are read.
        text.UIText_Text.RebuildLayout();
        var link = text.UIText_Text.Block.Fragments.Single(f => f.LinkId != null);

        // Four units in from the fragment's top left corner, to land inside the link and not on
        // its edge.
        var hit = text.UIText_Text.FindLinkAt(new Point((int)(link.X + 4), (int)(link.Y + 4)));
        text.ClickLink(hit!.LinkId, hit.Text);
        // An identifier without an action must neither throw nor add to the list.
        text.ClickLink("Unknown", "x");

        Assert.Equal(["Làng Tân Thủ"], clicked);
    }

    [Fact]
    public void A_portrait_change_reaches_every_portrait_of_that_role_and_only_known_portraits_load()
    {
        // Made before the portraits, because creating a portrait enters it in this registry's
        // Elements.
        var registry = UIRoleAvartaManager.NewInstance();
        // Only portrait 7 has an address; any other id gives null, which stands for an unknown
        // portrait.
        UIKitSeams.FindRoleAvarta = id => id == 7 ? new SpriteAddress("MainGame/Avarta.respak", "Avarta", "Avarta_7") : null;
        var mine = NewAvarta(roleID: 1);
        var mineAgain = NewAvarta(roleID: 1);
        var other = NewAvarta(roleID: 2);
        Assert.Equal(3, registry.Elements.Count);

        registry.UpdateAvarta(1, 7);
        Assert.Equal((7, 7, 0), (mine.AvartaID, mineAgain.AvartaID, other.AvartaID));
        Assert.Equal("Avarta_7", mine.UIImage_Avarta.SpriteName);

        // 99 has no address, so the picture loaded for 7 must stay.
        registry.UpdateAvarta(1, 99);
        Assert.Equal("Avarta_7", mine.UIImage_Avarta.SpriteName);

        mineAgain.SceneObject.Destroy();
        _kit.Step();
        Assert.Equal(2, registry.Elements.Count);
    }

    [Fact]
    public void A_chain_notifies_in_insertion_order_and_ignores_a_missing_callback()
    {
        var chain = new ChainOfResponsibility<string>();
        chain.AddElement("a");
        chain.AddElement("b");
        chain.AddElement("c");
        chain.RemoveElement("b");
        var seen = new List<string>();

        chain.NotifyAllElements(seen.Add);
        chain.NotifyAllElements(null);

        Assert.Equal(["a", "c"], seen);
    }

    private UIAnimatedImage NewAnimation(bool repeat, bool useOriginPos = false)
    {
        var image = new UIAnimatedImage
        {
            AutoStart = false,
            Repeat = repeat,
            FirstDuration = 0.4f,
            RepeatDuration = 0.2f,
            RepeatFromID = 1,
            RepeatToID = 3,
            UseOriginPos = useOriginPos,
            Sprites = Enumerable.Range(0, 4).Select(i => new SpriteFrame
            {
                BundleDir = "MainGame/Effect.respak",
                AtlasName = "Effect",
                SpriteName = "Frame" + i,
                Offset = new Vector2(i * 10, 0),
            }).ToArray(),
        };
        new SceneObject(_kit.Host.Scene, "Animation").AddComponent(image);
        // AutoStart is off, so the animation starts here, once the image belongs to a scene
        // object.
        image.Play();
        return image;
    }

    /// <summary>
    /// Takes the current frame at once and one more per update, so consecutive duplicates are
    /// normal. The returned list keeps growing as the scene is stepped.
    /// </summary>
    private List<int> RecordFrames(UIAnimatedImage image)
    {
        var shown = new List<int> { image.CurrentFrame };
        _kit.Host.Loop.Updating += _ => shown.Add(image.CurrentFrame);
        return shown;
    }

    /// <summary>
    /// Joins neighbouring equal frames but keeps later returns: 0, 0, 1, 2, 2, 1 becomes 0, 1, 2,
    /// 1.
    /// </summary>
    private static List<int> Collapse(List<int> frames)
    {
        var runs = new List<int>();
        foreach (var frame in frames)
        {
            if (runs.Count == 0 || runs[^1] != frame)
            {
                runs.Add(frame);
            }
        }

        return runs;
    }

    /// <summary>
    /// The step at the end lets the toggle finish its set-up, so callers see its sprite change as
    /// soon as they set Active. The sprite names derive from the name: "Tab" gives "Tab_On" and
    /// "Tab_Off".
    /// </summary>
    private UIToggleSprite NewToggle(string name, UIToggleGroup? group = null)
    {
        var toggle = new SceneObject(_kit.Host.Scene, name).AddComponent(new UIToggleSprite
        {
            BundleDir = "MainGame/UICommon.respak",
            AtlasName = "UICommon",
            NormalSprite = name + "_Off",
            ActiveSprite = name + "_On",
            UIToggle_Group = group,
        });
        _kit.Step();
        return toggle;
    }

    private UIRoleAvarta NewAvarta(int roleID)
    {
        var avarta = new SceneObject(_kit.Host.Scene, "Avarta").AddComponent(new UIRoleAvarta());
        avarta.RoleID = roleID;
        return avarta;
    }

    /// <summary>A sprite source that answers every look-up with the same small sprite and records the names asked for.</summary>
    private sealed class RecordingSprites : ISpriteSource
    {
        private readonly Sprite _sprite = Sprite.Whole(new LazyTexture(TestPng.Solid(4, 4, 0xFFFFFFFF), "white"));

        public List<string> Loaded { get; } = new();

        public Sprite? Load(string bundleDir, string atlasName, string spriteName)
        {
            // Repeated requests are recorded too, which lets a test prove that a picture was not
            // loaded twice.
            Loaded.Add(spriteName);
            return _sprite;
        }
    }
}
