using System.Globalization;
using Quorin.Network;
using Quorin.Network.Records;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.Npcs;

/// <summary>
/// Talking to NPCs (50004): a role standing within <see cref="TalkReach"/> of an NPC that sells gets
/// its shop (50032); any other NPC answers with a dialog (50005) whose choices (50006) lead to its
/// news or end the talk (50033). Either way the talk counts for the role's quests that end with that
/// NPC. Buying and selling (128, 129) are the shops' rules of the world (GameServer/Items).
/// </summary>
public sealed class SandboxNpcs
{
    /// <summary>How far from an NPC a role may talk to it, in world units on either axis.</summary>
    public const int TalkReach = 400;

    /// <summary>The dialogs: the greeting and the news page; the choices: ask for news, goodbye.</summary>
    public const int GreetingDialog = 1;
    public const int NewsDialog = 2;
    public const int AskNewsChoice = 1;
    public const int GoodbyeChoice = 99;

    public const string AskNewsCaption = "Hỏi chuyện";
    public const string GoodbyeCaption = "Tạm biệt";
    public const string GreetingFormat = "<color=#ffd36b>{0}</color>: Chào hiệp khách! {1}";

    // What each sample NPC says (template code: greeting, news); others say the plain greeting.
    private static readonly Dictionary<int, (string Greeting, string News)> Talks = new()
    {
        [2001] = ("Trấn Hoa Mai bình yên là nhờ những hiệp khách như ngươi.", "Ngoài cổng đông có đường sang Rừng Trúc, nhưng sói ở đó dữ lắm. Hãy sắm sửa binh khí ở lò rèn trước khi đi."),
        [2004] = ("Muốn đi xa cứ tìm ta, xe ngựa lúc nào cũng sẵn.", "Đường sang Rừng Trúc đi qua cây cầu gỗ, hôm qua ta còn thấy tiều phu đốn củi bên ấy."),
        [2005] = ("Liên đấu mùa này sắp mở, ngươi đã sẵn sàng chưa?", "Ai thắng nhiều trận sẽ có tên trên bảng xếp hạng của trấn."),
        [2006] = ("Lão săn bắn trong rừng này đã mấy chục năm rồi.", "Sói trong Rừng Trúc thường đi thành bầy, đừng đi một mình khi trời tối."),
    };

    private const string PlainGreeting = "Hôm nay ngươi cần gì?";
    private const string PlainNews = "Dạo này trong trấn yên ổn, chẳng có chuyện gì lạ.";

    private readonly SandboxWorld world;
    private readonly SandboxShopTable shops;

    internal SandboxNpcs(SandboxWorld world, SandboxShopTable shops)
    {
        this.world = world;
        this.shops = shops;
    }

    internal void Register(SandboxCommandTable commands)
    {
        commands.Register((int)TCPGameServerCmds.CMD_QN_CLICKON_NPC, Click);
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_NPCDIALOG, Answer);
    }

    // "npc": its shop, else its greeting.
    private void Click(SandboxGameSession session, SandboxClientCommand command)
    {
        if (!int.TryParse(command.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var npcID)
            || world.NpcInReach(session, npcID, TalkReach) is not { } npc)
        {
            return;
        }

        world.TalkedTo(session, npc);
        if (shops.ShopOf(npc.Code) is { } shop)
        {
            session.SendRecord((int)TCPGameServerCmds.CMD_QN_C2G_OPENSHOP, shops.Tab(shop));
            return;
        }

        var greeting = Talks.TryGetValue(npc.Code, out var talk) ? talk.Greeting : PlainGreeting;
        var text = string.Format(CultureInfo.InvariantCulture, GreetingFormat, npc.Name, greeting);
        Dialog(session, npc, GreetingDialog, text, new() { [AskNewsChoice] = AskNewsCaption, [GoodbyeChoice] = GoodbyeCaption });
    }

    // A choice of the NPC's dialog: its news, or the end of the talk.
    private void Answer(SandboxGameSession session, SandboxClientCommand command)
    {
        if (DataHelper.BytesToObject<C2G_LuaNPCDialog>(command.Body, 0, command.Body.Length) is not { } answer
            || world.NpcInReach(session, answer.NPCID, TalkReach) is not { } npc)
        {
            return;
        }

        if (answer.ID == GreetingDialog && answer.SelectionID == AskNewsChoice)
        {
            var news = Talks.TryGetValue(npc.Code, out var talk) ? talk.News : PlainNews;
            Dialog(session, npc, NewsDialog, string.Format(CultureInfo.InvariantCulture, "<color=#ffd36b>{0}</color>: {1}", npc.Name, news), new() { [GoodbyeChoice] = GoodbyeCaption });
            return;
        }

        session.Send((int)TCPGameServerCmds.CMD_QN_G2C_CLOSENPCITEMDIALOG, []);
    }

    private static void Dialog(SandboxGameSession session, SandboxNpcSpawn npc, int dialogID, string text, Dictionary<int, string> selections) =>
        session.SendRecord((int)TCPGameServerCmds.CMD_QN_G2C_NPCDIALOG, new G2C_LuaNPCDialog
        {
            ID = dialogID,
            NPCID = npc.NPCID,
            Text = text,
            Selections = selections,
            ItemSelectable = false,
        });
}
