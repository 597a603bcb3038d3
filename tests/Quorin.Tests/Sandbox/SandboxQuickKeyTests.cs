/*
 * Checks that a skill bar layout sent by a client is validated, stored and returned in the role
 * record. One test saves through one world and reads through a second on the same file, using the
 * client's own formatter and parser at the two ends. The other checks the server's validation
 * directly.
 */
using Quorin.Client.UI.Hud;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.QuickKeys;
using Quorin.Sandbox.Store;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The skill bar layout the client saves (45002) is kept in the store and comes back in the role record after a restart.</summary>
public sealed class SandboxQuickKeyTests
{
    [Fact]
    public async Task A_saved_layout_comes_back_in_the_role_record_after_a_restart_and_a_malformed_one_changes_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        int[] layout = [1, -1, 330, -1, -1, 7, -1, -1, -1, -1];
        int roleID;
        using (var store = SandboxStore.OpenFile(path))
        {
            await using var world = WorldHarness.Start(store: store);
            var player = world.Enter("u1", "Tiểu Long");
            roleID = player.RoleID;
            player.Send(45002, UISkillBar.FormatQuickKeys(layout));
            // Each of these breaks one rule: too few slots, a value below -1, and a slot that is
            // no number. They follow the good layout, so accepting any of them would overwrite it
            // and fail the final comparison.
            player.Send(45002, "1|2|3");
            player.Send(45002, "1|-1|330|-1|-1|7|-1|-1|-1|-9");
            player.Send(45002, "DROP TABLE roles;|-1|-1|-1|-1|-1|-1|-1|-1|-1");
        }

        using (var store = SandboxStore.OpenFile(path))
        {
            await using var world = WorldHarness.Start(store: store);
            var player = world.Connect("u1");
            player.Send(101, "u1:1");
            player.RoleID = roleID;
            player.Send(104, $"u1:{roleID}:device:model");

            var role = player.TakeSingle(104).Record<RoleData>()!;
            var slots = new int[UISkillBar.SlotCount];
            Assert.True(UISkillBar.ParseQuickKeys(role.MainQuickBarKeys, slots));
            Assert.Equal(layout, slots);
        }
    }

    /// <summary>
    /// Accepted text is rewritten in plain form, so +1 becomes 1 and 0330 becomes 330. Null means
    /// refused: nine slots too few or one too many, a value below -1, a non-number, or 99999999999,
    /// which exceeds an int.
    /// </summary>
    [Theory]
    [InlineData("1|-1|330|-1|-1|7|-1|-1|-1|-1", "1|-1|330|-1|-1|7|-1|-1|-1|-1")]
    [InlineData("+1|-1|0330|-1|-1|7|-1|-1|-1|-1", "1|-1|330|-1|-1|7|-1|-1|-1|-1")]
    [InlineData("1|-1|330", null)]
    [InlineData("1|-1|330|-1|-1|7|-1|-1|-1|-1|5", null)]
    [InlineData("1|-1|330|-1|-1|7|-1|-1|-1|-2", null)]
    [InlineData("1|-1|x|-1|-1|7|-1|-1|-1|-1", null)]
    [InlineData("1|-1|99999999999|-1|-1|7|-1|-1|-1|-1", null)]
    [InlineData("", null)]
    public void Only_ten_whole_slots_of_minus_one_and_up_are_a_layout(string text, string? kept) =>
        Assert.Equal(kept, SandboxQuickKeys.Canonical(text));
}
