using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.Chat;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>Chat lines echoed to their channel's members.</summary>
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
}
