namespace Quorin.Client.UI.Chat;

/// <summary>The channels of chat records (<c>SpriteChat.Channel</c>); <see cref="All"/> is a tab of the chat window only.</summary>
public enum ChatChannel
{
    /// <summary>Local notices, never sent.</summary>
    Default = -1,
    System = 0,
    System_Broad_Chat = 1,
    Guild = 2,
    Family = 3,
    Team = 4,
    Near = 5,
    Faction = 6,
    Private = 7,
    Global = 8,
    Special = 9,

    /// <summary>Across servers.</summary>
    KuaFuLine = 10,

    /// <summary>The chat window's tab of every channel; never a message channel.</summary>
    All = 11,
}
