namespace Quorin.Client;

/// <summary>The private chat partner remembered between chats.</summary>
public static partial class QNGlobal
{
    /// <summary>The role the player last wrote to privately; empty before the first private message.</summary>
    public static string LastPrivateToRoleName { get; set; } = string.Empty;
}
