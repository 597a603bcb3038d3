namespace Quorin.Client;

/// <summary>The private chat partner remembered between chats.</summary>
public static partial class QNGlobal
{
    /// <summary>The role the player last wrote to privately; empty before the first private message.</summary>
    public static string LastPrivateToRoleName { get; set; } = string.Empty;

    // The partner belongs to one play: a new login or test must not write to the last one's.
    [ResetsStaticState]
    internal static void ResetPrivateChat() => LastPrivateToRoleName = string.Empty;
}
