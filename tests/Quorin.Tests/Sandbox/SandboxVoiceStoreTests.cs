/*
 * Exercises the voice service over a SandboxStore, once on a file and once in memory. Each test
 * pushes clips as records built by Upload and looks them up again by chat ID through Get. The file
 * test closes the store and opens it again on the same path, so the second read can only come from
 * what was written to the file.
 */
using Quorin.Network.Records;
using Quorin.Sandbox.Store;
using Quorin.Sandbox.Voice;
using Quorin.Tests.Engine.Platform;
using Xunit;

namespace Quorin.Tests.Sandbox;

/// <summary>The voice-message store's rules over its table, apart from HTTP.</summary>
public sealed class SandboxVoiceStoreTests
{
    private const string ChatID = "0123456789ABCDEF0123456789ABCDEF";

    [Fact]
    public void A_kept_clip_is_never_replaced_and_outlives_a_restart()
    {
        using var folder = new TempFolder();
        var path = folder.File(SandboxStore.FileName);
        using (var store = SandboxStore.OpenFile(path))
        {
            var service = new SandboxVoiceService(store);
            Assert.Equal(SandboxVoiceService.Stored, service.Push(Upload(ChatID, [1, 2, 3])));
            // The second push reuses the ID with other bytes; the refusal here and the later read
            // of 1, 2, 3 together show that the first clip stays.
            Assert.Equal(SandboxVoiceService.NotStored, service.Push(Upload(ChatID, [9, 9])));
        }

        using (var store = SandboxStore.OpenFile(path))
        {
            var service = new SandboxVoiceService(store);
            Assert.Equal([1, 2, 3], service.Get(new GetVoiceFile { ChatID = ChatID }));
            // This ID differs from the kept one in its last digit alone, so a looser match would
            // show up here.
            Assert.Null(service.Get(new GetVoiceFile { ChatID = "0123456789ABCDEF0123456789ABCDEE" }));
        }
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef")]
    [InlineData("0123456789ABCDEF")]
    [InlineData("'; DROP TABLE voice_clips; --")]
    [InlineData("")]
    public void A_chat_ID_not_of_32_upper_case_hexadecimal_digits_is_refused(string chatID)
    {
        using var store = SandboxStore.OpenInMemory();
        var service = new SandboxVoiceService(store);

        Assert.Equal(SandboxVoiceService.NotStored, service.Push(Upload(chatID, [1])));
        Assert.Null(service.Get(new GetVoiceFile { ChatID = chatID }));
        // The count is checked too, because Get could answer null for a malformed ID even if a row
        // had been written.
        Assert.Equal(0, service.Clips.Count);
    }

    private static ChatVoiceData Upload(string chatID, byte[] clip) => new()
    {
        ChatID = chatID,
        FromRoleName = "Tiểu Long",
        ToRoleName = "",
        Channel = 8,
        VoiceData = new ServerGetAudioChatData { arrAudioChat = clip },
    };
}
