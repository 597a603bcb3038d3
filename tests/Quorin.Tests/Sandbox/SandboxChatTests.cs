using Quorin.Client.UI.Chat;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Quorin.Sandbox.GameServer.World;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Chat lines echoed to their channel's members, their markers made links, and the lines the sandbox's roles say.</summary>
public sealed class SandboxChatTests
{
    [Theory]
    [InlineData(5, "", "AB", "xin chào")]
    [InlineData(8, "", "ABC", "xin chào")]
    [InlineData(6, "", "AC", "xin chào")]
    [InlineData(7, "Cao Thủ", "AC", "xin chào")]
    [InlineData(7, "Vắng Mặt", "A", "Người chơi Vắng Mặt hiện không trực tuyến.")]
    [InlineData(4, "", "A", SandboxChat.NoTeamText)]
    [InlineData(1, "", "", "")]
    public async Task A_line_reaches_its_channels_members_under_the_speakers_own_name(int channel, string to, string receivers, string content)
    {
        await using var world = WorldHarness.Start();
        var clients = new Dictionary<char, WorldClient>
        {
            ['A'] = world.Enter("u1", "Tiểu Long", faction: 1),
            ['B'] = world.Enter("u2", "Bạch Vân", faction: 2),
            // Same faction as A, on the same map but out of A's view.
            ['C'] = world.Enter("u3", "Cao Thủ", faction: 1, at: (1, 500, 1170)),
        };
        foreach (var client in clients.Values)
        {
            client.TakeNew();
        }

        clients['A'].SendRecord(159, new SpriteChat { FromRoleName = "Giả Danh", ToRoleName = to, Content = "  xin chào ", Channel = channel });

        foreach (var (name, client) in clients)
        {
            var lines = client.TakeNew().Where(c => c.CmdID == 159).Select(c => c.Record<SpriteChat>()!).ToList();
            if (!receivers.Contains(name))
            {
                Assert.Empty(lines);
                continue;
            }

            var line = Assert.Single(lines);
            Assert.Equal(content, line.Content);
            var notice = content != "xin chào";
            Assert.Equal(notice ? (string.Empty, 0) : ("Tiểu Long", channel), (line.FromRoleName ?? string.Empty, line.Channel));
        }
    }

    [Theory]
    [InlineData("gặp ở @GOTO_1_1550_1150 nhé", "gặp ở <link=\"GoTo_1_1550_1150\"><color=#ffe35a>[Trấn Hoa Mai (77, 57)]</color></link> nhé")]
    [InlineData("@GOTO_99_1_1 @GOTO_1_99999999999_1", "@GOTO_99_1_1 @GOTO_1_99999999999_1")]
    [InlineData("nghe @VOICE_0123456789ABCDEF0123456789ABCDEF", "nghe <link=\"VoiceChat_0123456789ABCDEF0123456789ABCDEF\"><color=#7fe0ff>[Tin nhắn thoại]</color></link>")]
    [InlineData("@VOICE_abc", "@VOICE_abc")]
    [InlineData("#3 #7 #8 #12 #03x", "<sprite=sticker_3> <sprite=sticker_7> #8 #12 <sprite=sticker_3>x")]
    public void Markers_become_links_and_stickers(string typed, string sent)
    {
        var catalog = SandboxMapCatalog.Load(SandboxMapCatalog.FindContentFolder()!);

        Assert.Equal(sent, SandboxChatLinks.Rewrite(typed, catalog));
        Assert.Equal(ChatStickers.Count, SandboxChatLinks.StickerCount);
    }

    [Fact]
    public async Task Tags_a_player_typed_are_taken_out_before_the_markers_become_links()
    {
        await using var world = WorldHarness.Start();
        var a = world.Enter("u1", "Tiểu Long");
        var b = world.Enter("u2", "Bạch Vân");
        a.TakeNew();
        b.TakeNew();

        a.SendRecord(159, new SpriteChat { Content = "<link=\"GoTo_2_1_1\"><size=90>lừa</size></link> @GOTO_1_1550_1150", Channel = 8 });

        var line = b.TakeSingle(159).Record<SpriteChat>()!;
        Assert.Equal("lừa <link=\"GoTo_1_1550_1150\"><color=#ffe35a>[Trấn Hoa Mai (77, 57)]</color></link>", line.Content);
    }

    [Fact]
    public async Task A_linked_item_goes_on_as_the_server_keeps_it_and_only_when_the_speaker_owns_it()
    {
        await using var world = WorldHarness.Start();
        var a = world.Enter("u1", "Tiểu Long");
        var b = world.Enter("u2", "Bạch Vân");
        a.TakeNew();
        b.TakeNew();
        var own = world.Server.World.GoodsOf(a.RoleID)![0];
        var theirs = world.Server.World.GoodsOf(b.RoleID)![0];
        var forged = new GoodsData { Id = own.Id, GoodsID = own.GoodsID, Forge_level = 99 };

        a.SendRecord(159, new SpriteChat { Content = $"xem <color=#00aa00><link=\"ITEM_{own.Id}\"><b>[của tôi]</b></link></color> và <color=#ffffff><link=\"ITEM_{theirs.Id}\">[của bạn]</link></color> <color=#ff0000>đỏ</color>", Channel = 8, Items = [forged, theirs] });

        var line = b.TakeSingle(159).Record<SpriteChat>()!;
        Assert.Equal($"xem <color=#00aa00><link=\"ITEM_{own.Id}\">[của tôi]</link></color> và [của bạn] đỏ", line.Content);
        var passed = Assert.Single(line.Items!);
        Assert.Equal((own.Id, own.GoodsID, own.Forge_level), (passed.Id, passed.GoodsID, passed.Forge_level));
    }

    [Fact]
    public async Task The_sandboxs_roles_say_a_line_now_and_then_to_the_players_near_them()
    {
        await using var world = WorldHarness.Start(o => o.World.Walkers = [new(1, "Lính Tuần Tra", 0, 1, 20, [(1400, 1170), (1700, 1170)])]);
        var near = world.Enter("u1", "Tiểu Long", at: (1, 1550, 1150));
        var far = world.Enter("u2", "Bạch Vân", at: (2, 400, 1800));
        near.TakeNew();
        far.TakeNew();

        world.Step(steps: 1200, milliseconds: 100);

        var lines = near.TakeNew().Where(c => c.CmdID == 159).Select(c => c.Record<SpriteChat>()!).ToList();
        Assert.InRange(lines.Count, 2, 6);
        Assert.All(lines, l => Assert.Equal(("Lính Tuần Tra", 5), (l.FromRoleName, l.Channel)));
        var options = new SandboxWorldOptions();
        var catalog = world.Server.World.Catalog;
        Assert.All(lines, l => Assert.Contains(l.Content, options.WalkerLines.Select(w => SandboxChatLinks.Rewrite(w, catalog))));
        Assert.DoesNotContain(far.TakeNew(), c => c.CmdID == 159);
    }
}
