using System.Text.RegularExpressions;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.Voice;

/// <summary>
/// The voice-message store's rules, apart from HTTP. An upload is kept when its chat ID is 32
/// upper-case hexadecimal digits not yet in use, its clip holds 1 to <see cref="MaxClipBytes"/>
/// bytes (10 s of mono voice at 44,100 Hz), and its sender is a role the server knows; anything else
/// is refused with status 0 and nothing is kept. A kept clip is never replaced. The upload record
/// carries no session, so the sender's name is all there is to check.
/// </summary>
public sealed partial class SandboxVoiceService
{
    public const int Stored = 1;
    public const int NotStored = 0;

    /// <summary>Largest clip kept: 10 s at 44,100 one-byte samples a second.</summary>
    public const int MaxClipBytes = 441_000;

    private readonly Func<string, bool> knownSender;
    private int requests;

    /// <param name="knownSender">Whether a role of that name exists; by default every name counts.</param>
    public SandboxVoiceService(SandboxStore store, Func<string, bool>? knownSender = null)
    {
        Clips = new SandboxVoiceClips(store);
        this.knownSender = knownSender ?? (_ => true);
    }

    public SandboxVoiceClips Clips { get; }

    /// <summary>Requests that reached the two endpoints.</summary>
    public int RequestCount => Volatile.Read(ref requests);

    /// <summary>True for 32 upper-case hexadecimal digits, the form of a chat ID.</summary>
    public static bool IsChatID(string? chatID) => chatID is not null && ChatIDForm().IsMatch(chatID);

    /// <summary>Keeps an upload (null: the body was no record) and answers its status.</summary>
    public int Push(ChatVoiceData? data)
    {
        if (data is null
            || !IsChatID(data.ChatID)
            || data.VoiceData?.arrAudioChat is not { Length: > 0 and <= MaxClipBytes } voice
            || string.IsNullOrEmpty(data.FromRoleName)
            || !knownSender(data.FromRoleName))
        {
            return NotStored;
        }

        return Clips.TryAdd(data.ChatID!, data.FromRoleName, data.ToRoleName ?? string.Empty, data.Channel, voice) ? Stored : NotStored;
    }

    /// <summary>The clip asked for (null: the body was no record), or null when none is kept under that ID.</summary>
    public byte[]? Get(GetVoiceFile? request) => IsChatID(request?.ChatID) ? Clips.Find(request!.ChatID!) : null;

    internal void Count() => Interlocked.Increment(ref requests);

    [GeneratedRegex("^[0-9A-F]{32}$", RegexOptions.CultureInvariant)]
    private static partial Regex ChatIDForm();
}
