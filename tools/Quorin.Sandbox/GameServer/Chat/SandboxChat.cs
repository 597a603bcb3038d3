using System.Globalization;
using Microsoft.Extensions.Logging;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Chat;

/// <summary>
/// The chat channels (159): a line of a role in play goes back, under the role's own name, to every
/// role of its channel, the speaker included (the client shows its own lines only from this echo):
/// near (the speaker's view on its map), world (every role in play), faction (the roles of its
/// faction), private (the named role) and team (the speaker's team in play). Guild and family lines
/// are answered with a notice, since those groups are not kept yet; so is a team line of a role
/// without a team. The server's own channels and the item channels are refused. Linked items go on
/// as the server keeps them, and only the speaker's own (a line cannot show an item nobody has);
/// linked pets are not passed on. The line's tags are taken out, but for those items' links, and
/// its markers become links (<see cref="SandboxChatLinks"/>).
/// </summary>
public sealed class SandboxChat
{
    public const int System = 0;
    public const int Guild = 2;
    public const int Family = 3;
    public const int Team = 4;
    public const int Near = 5;
    public const int Faction = 6;
    public const int Private = 7;
    public const int Global = 8;

    /// <summary>Longest line taken, in characters.</summary>
    public const int MaxContentLength = 200;

    public const string OfflineText = "Người chơi {0} hiện không trực tuyến.";
    public const string NoTeamText = "Bạn chưa ở trong đội nào.";
    public const string NoGuildText = "Bạn chưa gia nhập bang hội nào.";
    public const string NoFamilyText = "Bạn chưa gia nhập gia tộc nào.";
    public const string TooLongText = "Tin nhắn quá dài.";

    private readonly SandboxWorld world;
    private readonly ILogger logger;

    internal SandboxChat(SandboxWorld world, ILogger logger)
    {
        this.world = world;
        this.logger = logger;
    }

    internal void Register(SandboxCommandTable commands) => commands.Register((int)TCPGameServerCmds.CMD_SPR_CHAT, Handle);

    /// <summary>A notice to one client: a line of the system channel without a sender.</summary>
    internal static void Notice(SandboxGameSession session, string text) =>
        session.SendRecord((int)TCPGameServerCmds.CMD_SPR_CHAT, new SpriteChat { FromRoleName = string.Empty, ToRoleName = string.Empty, Content = text, Channel = System });

    // The server's own copies of the linked items the speaker owns; the client's copies are not trusted.
    private List<GoodsData> LinkedGoods(WorldListener speaker, List<GoodsData>? items)
    {
        if (items is not { Count: > 0 } || world.GoodsOf(speaker.RoleID) is not { } owned)
        {
            return [];
        }

        var ids = items.Where(g => g is not null).Select(g => g.Id).ToHashSet();
        return owned.Where(g => ids.Contains(g.Id)).ToList();
    }

    private void Handle(SandboxGameSession session, SandboxClientCommand command)
    {
        var line = DataHelper.BytesToObject<SpriteChat>(command.Body, 0, command.Body.Length);
        if (line is null || world.Speaker(session) is not { } speaker)
        {
            return;
        }

        var linked = LinkedGoods(speaker, line.Items);
        var content = SandboxChatLinks.WithoutTags(line.Content, linked.Select(g => g.Id).ToList()).Trim();
        if (content.Length == 0)
        {
            return;
        }

        if (content.Length > MaxContentLength)
        {
            Notice(session, TooLongText);
            return;
        }

        var echo = new SpriteChat { FromRoleName = speaker.RoleName, ToRoleName = string.Empty, Content = SandboxChatLinks.Rewrite(content, world.Catalog), Channel = line.Channel, Items = linked.Count > 0 ? linked : null };
        IEnumerable<WorldListener> audience;
        switch (line.Channel)
        {
            case Near:
                audience = world.Listeners().Where(l => world.Near(speaker, l));
                break;
            case Global:
                audience = world.Listeners();
                break;
            case Faction:
                audience = world.Listeners().Where(l => l.FactionID == speaker.FactionID);
                break;
            case Private:
                var partner = world.Listeners().FirstOrDefault(l => string.Equals(l.RoleName, line.ToRoleName, StringComparison.OrdinalIgnoreCase) && l.RoleID != speaker.RoleID);
                if (partner is null)
                {
                    Notice(session, string.Format(CultureInfo.InvariantCulture, OfflineText, line.ToRoleName));
                    return;
                }

                echo.ToRoleName = partner.RoleName;
                audience = [speaker, partner];
                break;
            case Team:
                audience = world.TeamListeners(speaker);
                if (!audience.Any())
                {
                    Notice(session, NoTeamText);
                    return;
                }

                break;
            case Guild:
                Notice(session, NoGuildText);
                return;
            case Family:
                Notice(session, NoFamilyText);
                return;
            default:
                logger.LogInformation("Session {Id}: a chat line on channel {Channel} is refused.", session.Id, line.Channel);
                return;
        }

        var body = DataHelper.ObjectToBytes(echo);
        foreach (var listener in audience)
        {
            listener.Session.Send((int)TCPGameServerCmds.CMD_SPR_CHAT, body);
        }
    }
}
