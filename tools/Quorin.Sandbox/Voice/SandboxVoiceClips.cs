using System.Globalization;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.Voice;

/// <summary>The voice messages kept in the store's table "voice_clips", by chat ID. Safe to use from any thread.</summary>
public sealed class SandboxVoiceClips
{
    private const string Insert = """
        INSERT OR IGNORE INTO voice_clips (chat_id, from_role_name, to_role_name, channel, voice, stored_at)
        VALUES ($id, $from, $to, $channel, $voice, $at)
        """;

    private const string SelectVoice = "SELECT voice FROM voice_clips WHERE chat_id = $id";
    private const string CountAll = "SELECT COUNT(*) FROM voice_clips";

    private readonly SandboxStore store;

    public SandboxVoiceClips(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>How many messages are kept.</summary>
    public long Count => store.ScalarInt64(CountAll, 0);

    /// <summary>Keeps a message under its chat ID; false when that ID is already taken (the kept one stays).</summary>
    public bool TryAdd(string chatID, string fromRoleName, string toRoleName, int channel, byte[] voice) =>
        store.Execute(
            Insert,
            ("$id", chatID),
            ("$from", fromRoleName),
            ("$to", toRoleName),
            ("$channel", channel),
            ("$voice", voice),
            ("$at", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture))) == 1;

    /// <summary>The voice bytes kept under <paramref name="chatID"/>, or null.</summary>
    public byte[]? Find(string chatID) => store.Single(SelectVoice, r => (byte[])r.GetValue(0), ("$id", chatID));
}
