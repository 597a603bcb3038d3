namespace Quorin.Client.UI.Chat;

/// <summary>What the chat needs of the in-game root; nothing until the root sets it.</summary>
public static class ChatSeams
{
    /// <summary>Opens the chat window (the in-game root's <c>ShowUIChat</c>).</summary>
    public static Action? ShowUIChat { get; set; }

    /// <summary>Forgets the root's opener; for tests.</summary>
    [ResetsStaticState]
    internal static void Reset() => ShowUIChat = null;
}
