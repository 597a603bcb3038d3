/*
 * Calls the static senders over a real sandbox connection and compares the command number and body
 * that arrive. The senders take the connection from GameInstance and the player's state from
 * CommandServices, both of which CommandConnection sets before each test. Tests change the shared
 * play object to move between states where a sender must send and states where it must stay
 * silent. Two tables keyed by sender name feed the theories.
 */
using System.Text;
using Quorin.Client.Commands;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Tests.Network.GameConnection;
using Quorin.Tests.Network.Records;
using Xunit;

namespace Quorin.Tests.Commands;

/// <summary>The feature and skill senders, checked by what the sandbox game server reads on the game connection.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class FeatureSenderTests : IAsyncLifetime
{
    /// <summary>
    /// Each entry holds the call, the command number and the exact body. The two settings senders
    /// take their text from the role data in play, and the é in the system settings arrives as a
    /// question mark because the body is ASCII.
    /// </summary>
    private static readonly Dictionary<string, (Action Send, int Cmd, byte[] Body)> BodySenders = new()
    {
        ["GrowPointClick"] = (() => QN_TCPHandler.GrowPointClick(42), 50041, Ascii("42")),
        ["NPCClick"] = (() => QN_TCPHandler.NPCClick(3574), 50004, Ascii("3574")),
        ["SendChangeToggleHorseState"] = (QN_TCPHandler.SendChangeToggleHorseState, 50046, []),
        ["SendDoPetCommand"] = (() => QN_TCPHandler.SendDoPetCommand(5, 1), 68, Ascii("5:1")),
        ["SendFeedPet"] = (() => QN_TCPHandler.SendFeedPet(5, 0), 76, Ascii("5:0")),
        ["SendInviteToTeam"] = (() => QN_TCPHandler.SendInviteToTeam(88), 50016, Ascii("88")),
        ["SendSaveAutoSettings"] = (QN_TCPHandler.SendSaveAutoSettings, 50015, Ascii("QUJD")),
        ["SendSaveSystemSettings"] = (QN_TCPHandler.SendSaveSystemSettings, 50014, Ascii("1|0|?|1")),
    };

    /// <summary>
    /// These senders check the play state first. Their arguments do not matter, because the tests
    /// using this table expect nothing to be sent.
    /// </summary>
    private static readonly Dictionary<string, Action> InPlaySenders = new()
    {
        ["GrowPointClick"] = () => QN_TCPHandler.GrowPointClick(1),
        ["NPCClick"] = () => QN_TCPHandler.NPCClick(1),
        ["SendSaveAutoSettings"] = QN_TCPHandler.SendSaveAutoSettings,
        ["SendSaveSystemSettings"] = QN_TCPHandler.SendSaveSystemSettings,
        ["SendUseSkill"] = () => QNTCPSkillManager.SendUseSkill(10, false),
    };

    /// <summary>
    /// The senders read this same object through CommandServices, so a change made inside a test
    /// takes effect on the next send.
    /// </summary>
    private readonly FakePlayState play = new()
    {
        RoleData = new RoleData { RoleID = 77, AutoSettings = "QUJD", SystemSettings = "1|0|é|1" },
        Leader = new LeaderCastState(Direction: 3, PosX: 310, PosY: 420, IsJumping: false, CanDoLogic: true),
        SelectedTargetID = 0x7F010005,
    };

    private CommandConnection connection = null!;
    private GameConnectionFixture fixture = null!;

    /// <summary>
    /// Only the names go to the theory; the delegates stay in the table and are looked up by name,
    /// which gives each sender its own readable test case.
    /// </summary>
    public static TheoryData<string> BodySenderNames => [.. BodySenders.Keys];

    public static TheoryData<string> InPlaySenderNames => [.. InPlaySenders.Keys];

    public Task InitializeAsync()
    {
        // The constructor connects and logs in before it returns, so every test starts with a
        // connection ready to send.
        connection = new CommandConnection(play);
        fixture = connection.Fixture;
        return Task.CompletedTask;
    }

    public Task DisposeAsync() => connection.DisposeAsync().AsTask();

    [Theory]
    [MemberData(nameof(BodySenderNames))]
    public void A_feature_sender_sends_its_command_and_body(string sender)
    {
        var (send, cmd, body) = BodySenders[sender];

        send();
        var command = fixture.Take();

        Assert.Equal(cmd, command.CmdID);
        Assert.Equal(body, command.Body);
    }

    [Fact]
    public void The_automatic_path_map_change_sends_its_record()
    {
        QN_TCPHandler.SendAutoPathChangeMap(7, -1, true);
        var command = fixture.Take();

        Assert.Equal(50038, command.CmdID);
        // The record is decoded and compared by its values, so the test does not depend on the
        // byte layout.
        RecordSamples.AssertEquivalent(new C2G_AutoPathChangeMap { ToMapCode = 7, ItemID = -1, UseNPC = true }, Decode<C2G_AutoPathChangeMap>(command.Body));
    }

    [Fact]
    public void The_game_master_command_goes_through_the_text_cipher()
    {
        // Must be set before the send. Reversing the text makes the cipher's work visible: "abc"
        // arrives as "cba", while an unciphered send would arrive unchanged.
        CommandServices.TextCipher = new ReversingCipher();

        QN_TCPHandler.SendGMCommand("abc");

        Assert.Equal("cba"u8.ToArray(), fixture.Take().Body);
    }

    /// <summary>
    /// Ignoring the target sends -1 even though one is selected. The direction and position come
    /// from the leader's state, not from the call.
    /// </summary>
    [Theory]
    [InlineData(false, 0x7F010005)]
    [InlineData(true, -1)]
    public void A_skill_is_sent_from_the_players_position_at_the_selected_target(bool ignoreTarget, int targetID)
    {
        QNTCPSkillManager.SendUseSkill(10, ignoreTarget);
        var command = fixture.Take();

        Assert.Equal(45009, command.CmdID);
        RecordSamples.AssertEquivalent(
            new C2G_UseSkill { SkillID = 10, Direction = 3, TargetID = targetID, PosX = 310, PosY = 420 },
            Decode<C2G_UseSkill>(command.Body));
    }

    [Fact]
    public void A_skill_without_a_selected_target_is_aimed_at_none()
    {
        // Here -1 comes from the selection itself, with ignoreTarget false, so it is passed on as
        // it stands.
        play.SelectedTargetID = -1;

        QNTCPSkillManager.SendUseSkill(10, false);

        Assert.Equal(-1, Decode<C2G_UseSkill>(fixture.Take().Body)!.TargetID);
    }

    [Theory]
    [MemberData(nameof(InPlaySenderNames))]
    public void An_in_play_sender_sends_nothing_before_play(string sender)
    {
        play.PlayGame = false;

        InPlaySenders[sender]();

        fixture.AssertNothingSent();
    }

    [Fact]
    public void By_default_nothing_is_in_play()
    {
        // Without any play state the senders must count as out of play: they return without
        // sending and without throwing.
        CommandServices.PlayState = null!;

        foreach (var send in InPlaySenders.Values)
        {
            send();
        }

        fixture.AssertNothingSent();
    }

    /// <summary>
    /// In the first row there is no leader, so the other two values are unused. The other rows have
    /// a leader who cannot act, once in a jump and once not.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    public void A_skill_is_not_sent_without_a_player_able_to_cast(bool hasLeader, bool jumping, bool canAct)
    {
        play.Leader = hasLeader ? new LeaderCastState(0, 1, 1, jumping, canAct) : null;

        QNTCPSkillManager.SendUseSkill(10, false);

        fixture.AssertNothingSent();
    }

    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    private static T? Decode<T>(byte[] body) => DataHelper.BytesToObject<T>(body, 0, body.Length);

    private sealed class ReversingCipher : ITextCipher
    {
        public byte[] Encrypt(string text) => Encoding.UTF8.GetBytes(new string(text.Reverse().ToArray()));
    }
}
