/*
 * Checks the transient messages of the interface: the notice strip, the action notice, system
 * messages, bottom and flying texts, gained-item hints and the loading frame. Most tests send a
 * message through QNGlobal, step the headless clock and compare what is shown with the delays the
 * components declare. StepSeconds runs one frame more than the time asks for, so the timings leave
 * a margin. Handlers on the loop's Updating event catch changes that happen between two
 * assertions.
 */
using Microsoft.Xna.Framework;
using Quorin.Client;
using Quorin.Client.UI.Kit;
using Quorin.Engine.Scene;
using Quorin.Network.Records;
using Xunit;

namespace Quorin.Tests.UI.Kit;

[Collection(StaticStateCollection.Name)]
public sealed class NoticeTests : IDisposable
{
    private readonly KitScene _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_notice_strip_never_holds_more_than_its_capacity_and_drops_the_oldest_first()
    {
        var strip = _kit.Canvas.UINotificationTip;
        strip.MaxCapacity = 3;

        foreach (var text in new[] { "một", "hai", "ba", "bốn", "năm" })
        {
            QNGlobal.AddNotification(text);
        }

        // Five notices into a capacity of three push out the first two, and the widget count below
        // confirms that their widgets left as well.
        Assert.Equal(["ba", "bốn", "năm"], strip.Texts.Select(t => t.Text));
        Assert.Equal(3, strip.ChildContainer.Widgets.Count);

        // Lowering the capacity trims the strip at once, with no new notice and no frame stepped.
        strip.MaxCapacity = 1;
        Assert.Equal(["năm"], strip.Texts.Select(t => t.Text));
    }

    [Fact]
    public void Notices_fade_after_their_delay_and_leave_in_the_order_they_came()
    {
        var strip = _kit.Canvas.UINotificationTip;
        var left = new List<string>();
        QNGlobal.AddNotification("một");
        // The half second between the first notice and the other two is what lets the fade of one
        // be told from the rest below.
        _kit.StepSeconds(0.5);
        QNGlobal.AddNotification("hai");
        QNGlobal.AddNotification("ba");
        var first = strip.Texts[0];
        var delay = first.DelayTime;
        var fade = first.FadeDuration;
        // On each update this notes the notices that have gone since the last one. Excluding those
        // already in the list keeps each from being noted twice, and two that go in the same
        // update are noted in the order they were added.
        _kit.Host.Loop.Updating += _ =>
        {
            foreach (var gone in new[] { "một", "hai", "ba" }.Except(strip.Texts.Select(t => t.Text)).Except(left))
            {
                left.Add(gone);
            }
        };

        // The first notice is already 0.5 s old, so this brings it to its delay plus half its
        // fade. The others are 0.5 s younger and still within their delay, hence fully opaque.
        _kit.StepSeconds(delay - 0.5 + (fade / 2));
        Assert.Equal(3, strip.Texts.Count);
        Assert.InRange(first.Root.Opacity, 0.01f, 0.99f);
        Assert.Equal(1f, strip.Texts[1].Root.Opacity);

        // The first notice is now half a fade past its end, while the other two are still 0.5 s
        // behind it and remain in the strip.
        _kit.StepSeconds(fade);
        Assert.Equal(["một"], left);
        _kit.StepSeconds(0.5);
        Assert.Equal(["một", "hai", "ba"], left);
        Assert.Empty(strip.ChildContainer.Widgets);
    }

    [Fact]
    public void The_action_notice_shows_the_event_and_hides_after_its_wait_time()
    {
        var notice = _kit.Canvas.UINotificationAction;
        QNGlobal.AddNotificationAction(new EventShowTip { ActionName = "Tống Kim đã mở", WaitTime = 2, IDMap = 1, IDNPCs = [5] });

        Assert.True(notice.IsShown);
        Assert.Equal("Tống Kim đã mở", notice.UIText_ActionName.Text);
        _kit.StepSeconds(1.5);
        Assert.True(notice.IsShown);
        // With a wait time of 2 s, 1.5 s is short of the limit and 1.5 + 0.6 = 2.1 s is past it.
        _kit.StepSeconds(0.6);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void The_go_button_walks_to_an_event_NPC_and_tells_the_player_when_it_is_not_there()
    {
        var navigator = new FakeNavigator { Found = false };
        UIKitSeams.NpcNavigator = navigator;
        var notice = _kit.Canvas.UINotificationAction;
        QNGlobal.AddNotificationAction(new EventShowTip { ActionName = "Sự kiện", WaitTime = 30, IDMap = 3, IDNPCs = [41, 42] });

        notice.UIButton_Goto.DoClick();

        var walk = Assert.Single(navigator.Walks);
        Assert.Equal(3, walk.Map);
        // Either of the event's NPCs may be chosen, so the test accepts both and then requires the
        // click to go to the one that was walked to.
        Assert.Contains(walk.Npc, new[] { 41, 42 });
        Assert.Equal([walk.Npc], navigator.Clicks);
        Assert.Equal(["Không tìm thấy NPC tương ứng!"], _kit.Canvas.UINotificationTip.Texts.Select(t => t.Text));
    }

    [Fact]
    public void System_messages_play_one_at_a_time_and_the_strip_hides_when_none_is_left()
    {
        var strip = _kit.Canvas.UISystemNotification;
        // A high speed and a short delay keep the number of stepped frames small; the times below
        // are worked out from these same values.
        strip.Velocity = 2000f;
        strip.DelayTime = 0.5f;
        QNGlobal.AddSystemMessage("Máy chủ bảo trì lúc 12:00");
        QNGlobal.AddSystemMessage("Chúc mừng năm mới");
        _kit.Step();

        Assert.True(strip.UITextRoot.Visible);
        Assert.True(strip.IsPlaying);
        // The message being played has already left the queue, so of the two sent one is still
        // waiting.
        Assert.Equal(1, strip.WaitingCount);
        Assert.Equal("Máy chủ bảo trì lúc 12:00", strip.UIText.Text);

        // A text crosses the strip's width plus its own width before it is gone. The pause and 0.1
        // s of margin are added below, so the second message has started by then.
        var travel = (UISystemNotification.StripWidth + strip.UIText.Bounds.Width) / strip.Velocity;
        _kit.StepSeconds(travel + strip.DelayTime + 0.1);
        Assert.Equal("Chúc mừng năm mới", strip.UIText.Text);
        Assert.Equal(0, strip.WaitingCount);

        _kit.StepSeconds(3);
        Assert.False(strip.IsPlaying);
        Assert.False(strip.UITextRoot.Visible);
    }

    [Fact]
    public void Bottom_texts_take_the_colour_of_their_kind_and_are_shown_one_every_three_quarters_of_a_second()
    {
        // The pool needs its models before the first text is asked for, since the calls below take
        // their texts from it.
        _kit.Canvas.PoolManager.Models = UIFlyingText.PoolModels().ToArray();
        var root = new SceneObject(_kit.Host.Scene, "PlayZone");
        root.AddComponent<UIBottomTextManager>();
        _kit.Step();

        var exp = QNGlobal.ShowTextForExpMoneyOrGatherMakePoint((int)BottomTextDecorationType.Exp, "+120 kinh nghiệm")!;
        var money = QNGlobal.ShowTextForExpMoneyOrGatherMakePoint((int)BottomTextDecorationType.Money, "+5 Bạc")!;
        // The value 9 has no colour of its own and falls back to white.
        var other = QNGlobal.ShowTextForExpMoneyOrGatherMakePoint(9, "?")!;

        Assert.Equal(new Color(0xff, 0x4d, 0xe4), exp.Color);
        Assert.Equal(new Color(0xff, 0xff, 0x4d), money.Color);
        Assert.Equal(Color.White, other.Color);
        Assert.Equal(3f, exp.Duration);
        Assert.Same(_kit.Canvas.OnTopUIRoot, exp.ParentElement);
        // The texts exist as soon as they are requested but stay hidden until the manager's turn
        // for each comes round.
        Assert.All(new[] { exp, money, other }, t => Assert.False(t.IsShown));

        var shownAt = new Dictionary<UIFlyingText, float>();
        // Only the first time each text is seen shown is kept, which gives the gaps compared
        // below. Their tolerance of 0.02 s is a little over one frame of 1/60 s.
        _kit.Host.Loop.Updating += _ =>
        {
            foreach (var text in new[] { exp, money, other })
            {
                if (text.IsShown && !shownAt.ContainsKey(text))
                {
                    shownAt[text] = _kit.Host.Clock.Time;
                }
            }
        };
        _kit.StepSeconds(3 * UIBottomTextManager.ShowDelayEach);

        Assert.Equal(3, shownAt.Count);
        Assert.Equal(UIBottomTextManager.ShowDelayEach, shownAt[money] - shownAt[exp], 0.02f);
        Assert.Equal(UIBottomTextManager.ShowDelayEach, shownAt[other] - shownAt[money], 0.02f);

        var returned = false;
        exp.Destroyed = () => returned = true;
        // The first text lasts 3 s and has been visible for a while already, so this is enough to
        // end it. It goes back under the pool's transform instead of being destroyed, and its
        // Destroyed callback still runs.
        _kit.StepSeconds(3);
        Assert.True(returned);
        Assert.False(exp.IsShown);
        Assert.Same(_kit.Canvas.PoolManager.Transform, exp.Transform.Parent);
    }

    [Fact]
    public void A_flying_text_follows_its_object_and_flies_along_its_vector()
    {
        _kit.Canvas.PoolManager.Models = UIFlyingText.PoolModels().ToArray();
        _kit.Step();
        var target = new SceneObject(_kit.Host.Scene, "Monster");
        // World height grows upwards and interface height downwards, so Y is negated: an object at
        // (50, 0) maps to (350, 200).
        UIKitSeams.WorldToInterface = o => new Vector2(300, 200) + new Vector2(o.Transform.Position.X, -o.Transform.Position.Y);
        var text = _kit.Canvas.PoolManager.Instantiate<UIFlyingText>("UITextLeaderDamage", _kit.Canvas.UnderLayUIRoot)!;
        text.ReferenceObject = target;
        text.Offset = new Vector2(0, -40);
        text.FlyVector = new Vector2(0, -60);
        text.Duration = 1f;
        text.Play();

        _kit.StepSeconds(0.5);
        // Halfway through its 1 s the text has flown half of -60, so it stands near 200 - 40 - 30
        // = 130, and the range allows 2 either way.
        Assert.InRange(text.Centre.Y, 200 - 40 - 32, 200 - 40 - 28);
        // Moving the object after Play shows that the position is read again on each frame and not
        // fixed at the start.
        target.Transform.Position = new Vector3(50, 0, 0);
        _kit.Step();
        Assert.Equal(350f, text.Centre.X, 1f);
    }

    [Fact]
    public void Gained_item_hints_for_one_template_merge_while_they_wait_and_show_every_half_second()
    {
        UIKitSeams.Items = new FakeItemServices();
        var root = new SceneObject(_kit.Host.Scene, "PlayZone");
        var hints = root.AddComponent<UIHintItemManager>();
        QNGlobal.HintNewGoodsText(new GoodsData { GoodsID = 7 }, 2);
        QNGlobal.HintNewGoodsText(new GoodsData { GoodsID = 8 }, 1);
        QNGlobal.HintNewGoodsText(new GoodsData { GoodsID = 7 }, 3);
        QNGlobal.HintNewGoodsText(new GoodsData { GoodsID = 9 }, 0);
        QNGlobal.HintNewGoodsText(null, 4);

        // The two entries for template 7 add up to 2 + 3 = 5 and keep the first one's place ahead
        // of 8. The zero quantity and the null item add nothing.
        Assert.Equal([(7, 5), (8, 1)], hints.Waiting.Select(h => (h.ItemGD.GoodsID, h.Quantity)));

        _kit.Step();
        // Children without the hint component yield null here, and OfType drops them.
        var shown = _kit.Canvas.OnTopUIRoot.Transform.Children.Select(c => c.SceneObject.GetComponent<UIHintItemText>()).OfType<UIHintItemText>().ToList();
        var first = Assert.Single(shown);
        Assert.Equal("SL: 5", first.UIText_ItemQuantity.Text);
        Assert.Equal("<color=#ffd36b>Vật phẩm 7</color>", first.UIText_ItemName.Text);
        Assert.Equal("Icon_7", first.UIImage_ItemIcon.SpriteName);
        // Its fill covers only the hint, not the screen from its corner on.
        Assert.Equal((Myra.Graphics2D.UI.HorizontalAlignment.Left, Myra.Graphics2D.UI.VerticalAlignment.Top), (first.Root.HorizontalAlignment, first.Root.VerticalAlignment));

        // The earlier hint for template 7 is already on screen and no longer waiting, so this one
        // starts a new entry of 1. The delay below then takes 8 off the queue and leaves it alone
        // there.
        QNGlobal.HintNewGoodsText(new GoodsData { GoodsID = 7 }, 1);
        _kit.StepSeconds(UIHintItemManager.HintDelayEach);
        Assert.Equal([(7, 1)], hints.Waiting.Select(h => (h.ItemGD.GoodsID, h.Quantity)));

        _kit.StepSeconds(5);
        Assert.DoesNotContain(_kit.Canvas.OnTopUIRoot.Transform.Children, c => !c.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_loading_frame_shows_its_hint_and_hides()
    {
        // Showing and hiding both take effect within the call, so no frame is stepped here.
        QNGlobal.ShowLoadingFrame("Đang tải bản đồ...");
        Assert.True(_kit.Canvas.UILoadingProgress.IsShown);
        Assert.Equal("Đang tải bản đồ...", _kit.Canvas.UILoadingProgress.Hint);
        QNGlobal.HideLoadingFrame();
        Assert.False(_kit.Canvas.UILoadingProgress.IsShown);
    }

    /// <summary>
    /// Records what the go button asks for and answers straight away, so that one click runs the
    /// whole path from walk to notice.
    /// </summary>
    private sealed class FakeNavigator : INpcNavigator
    {
        public bool Found { get; init; }

        public List<(int Map, int Npc)> Walks { get; } = new();

        public List<int> Clicks { get; } = new();

        public void WalkToNpc(int mapCode, int npcResId, Action arrived)
        {
            Walks.Add((mapCode, npcResId));
            // Calling back at once stands for an arrival, which makes the click on the NPC follow
            // within the same call.
            arrived();
        }

        public bool ClickNearestNpc(int npcResId)
        {
            Clicks.Add(npcResId);
            return Found;
        }

        /// <summary>
        /// The go button is expected to use the two methods above, so a call to either of these
        /// fails the test.
        /// </summary>
        public void WalkToPosition(int mapCode, int posX, int posY, Action arrived) => throw new NotSupportedException();

        public bool ClickNearestNpcByName(string npcName) => throw new NotSupportedException();
    }
}
