/*
 * Turns a quest's task, template and completion state into one line of text plus an optional tap
 * action. The constructor looks up the names first, and the method for the quest's kind then picks
 * a format from the completion state and from whether a map name is known. That method returns the
 * text and sets Click as a side effect, so Click has to be read after the call. The actions reach
 * QNGlobal.QuestWorld only when they are invoked, not while the line is built.
 */
using Quorin.Client.Startup;
using Quorin.Network.Records;

namespace Quorin.Client.World;

/// <summary>
/// The names one quest line is built from (target N, return NPC D, target map T, return map R,
/// count n, items I) and the tap action chosen while building it. A name missing from the table is
/// null; a kind that needs it gives no text and no action. Map names are empty when unknown.
/// </summary>
internal sealed class QuestLine
{
    /// <summary>
    /// Looks up names and items once, so a line built earlier keeps its words; Count and the codes
    /// used for routes are still read from the template on demand.
    /// </summary>
    public QuestLine(TaskData task, TaskDataXML template, bool completed)
    {
        Task = task;
        Template = template;
        Completed = completed;
        TargetName = NameOf(template.TargetNPC);
        DestName = NameOf(template.DestNPC);
        TargetMap = QNGlobal.QuestMapName(template.TargetMapCode);
        DestMap = QNGlobal.QuestMapName(template.DestMapCode);
        Items = QNGlobal.QuestFormatItems(template.PropsName);
    }

    public TaskData Task { get; }

    public TaskDataXML Template { get; }

    public bool Completed { get; }

    public string? TargetName { get; }

    public string? DestName { get; }

    public string TargetMap { get; }

    public string DestMap { get; }

    public string Items { get; }

    /// <summary>
    /// The number the template asks for, not the player's progress towards it.
    /// </summary>
    public int Count => Template.TargetNum;

    /// <summary>
    /// Stays null until a method sets it. Branches that offer no action leave it untouched rather
    /// than clearing it, so a second text built on the same object could keep the first one's
    /// action.
    /// </summary>
    public Action? Click { get; set; }

    public string Find()
    {
        if (DestName is not { } dest)
        {
            return string.Empty;
        }

        TalkToDest();
        return AtDestMap(QNGlobal.FindText, QNGlobal.FindAtMapText, dest);
    }

    public string Kill()
    {
        // Both names are required in either state, though the unfinished text uses only the target
        // and the finished one only the return NPC.
        if (TargetName is not { } target || DestName is not { } dest)
        {
            return string.Empty;
        }

        if (Completed)
        {
            TalkToDest();
            return AtDestMap(QNGlobal.ReportText, QNGlobal.ReportAtMapText, dest);
        }

        Click = () => QNGlobal.QuestWorld.HuntRoute(Task);
        return TargetMap.Length == 0
            ? QNGlobal.QuestText(QNGlobal.KillText, Count, target)
            : QNGlobal.QuestText(QNGlobal.KillAtMapText, Count, target, TargetMap);
    }

    public string KillForItems()
    {
        if (TargetName is not { } target || DestName is not { } dest)
        {
            return string.Empty;
        }

        if (Completed)
        {
            return HandOver(dest);
        }

        Click = () => QNGlobal.QuestWorld.HuntRoute(Task);
        // The map name goes in second place here, before the count, so the two formats number
        // their values differently.
        return TargetMap.Length == 0
            ? QNGlobal.QuestText(QNGlobal.KillForItemsText, target, Count, Items)
            : QNGlobal.QuestText(QNGlobal.KillForItemsAtMapText, target, TargetMap, Count, Items);
    }

    /// <summary>
    /// Unlike the other kinds, a missing name does not end the line: a finished purchase still gets
    /// its walk with an empty name, and an unfinished one falls back to text without a seller.
    /// </summary>
    public string Buy()
    {
        if (Completed)
        {
            TalkToDest();
            return AtDestMap(QNGlobal.ReportText, QNGlobal.ReportAtMapEndText, DestName ?? string.Empty);
        }

        var seller = TargetName ?? string.Empty;
        if (seller.Length > 0)
        {
            // The seller stands on the target map the line names; without one, on the return map.
            var sellerMap = TargetMap.Length > 0 ? Template.TargetMapCode : Template.DestMapCode;
            var sellerID = Template.TargetNPC;
            Click = () => QNGlobal.QuestWorld.TalkRoute(sellerMap, sellerID);
            return TargetMap.Length == 0
                ? QNGlobal.QuestText(QNGlobal.BuyFromText, Items, seller)
                : QNGlobal.QuestText(QNGlobal.BuyFromAtMapText, Items, seller, TargetMap);
        }

        // With neither seller nor map there is nowhere to walk to, so only the items are named and
        // no action is set.
        if (TargetMap.Length == 0)
        {
            return QNGlobal.QuestText(QNGlobal.BuyText, Items);
        }

        var targetMapCode = Template.TargetMapCode;
        Click = () => QNGlobal.QuestWorld.MapRoute(targetMapCode, null);
        return QNGlobal.QuestText(QNGlobal.BuyAtMapText, Items, TargetMap);
    }

    public string Deliver() => DestName is { } dest ? WithItemsTalkToDest(QNGlobal.DeliverText, QNGlobal.DeliverAtMapText, dest) : string.Empty;

    public string Receive()
    {
        if (DestName is not { } dest)
        {
            return string.Empty;
        }

        // The tap looks for the nearest NPC with this identifier; the return map appears in the
        // text but plays no part in the action.
        var npcID = Template.DestNPC;
        Click = () => QNGlobal.QuestWorld.TalkToNearestNPC(npcID);
        return DestMap.Length == 0
            ? QNGlobal.QuestText(QNGlobal.ReceiveText, Items, dest)
            : QNGlobal.QuestText(QNGlobal.ReceiveAtMapText, Items, dest, DestMap);
    }

    public string Gather()
    {
        // The target's name never appears in the text, yet without it the line is empty.
        if (TargetName is null || DestName is not { } dest)
        {
            return string.Empty;
        }

        if (Completed)
        {
            return HandOver(dest);
        }

        Click = () => QNGlobal.QuestWorld.GatherRoute(Task);
        return TargetMap.Length == 0
            ? QNGlobal.QuestText(QNGlobal.GatherText, Count, Items)
            : QNGlobal.QuestText(QNGlobal.GatherAtMapText, Count, Items, TargetMap);
    }

    public string Answer()
    {
        if (DestName is not { } dest)
        {
            return string.Empty;
        }

        TalkToDest();
        return AtDestMap(QNGlobal.AnswerText, QNGlobal.AnswerAtMapText, dest);
    }

    public string JoinFaction()
    {
        if (DestName is not { } dest)
        {
            return string.Empty;
        }

        if (!Completed)
        {
            return QNGlobal.JoinFactionLine;
        }

        TalkToDest();
        return AtDestMap(QNGlobal.ReportResultText, QNGlobal.ReportResultAtMapText, dest);
    }

    public string Craft() => ReportWhenDone(QNGlobal.QuestText(QNGlobal.CraftText, Count, Items));

    /// <summary>
    /// The items come before the count, the reverse of Craft; swapping them would put each value in
    /// the other's place.
    /// </summary>
    public string Enhance() => ReportWhenDone(QNGlobal.QuestText(QNGlobal.EnhanceText, Items, Count));

    /// <summary>The return NPC's line when the quest is done (with the walk to it), else <paramref name="doing"/> with no action.</summary>
    public string ReportWhenDone(string doing)
    {
        // This check comes first, so an unknown return NPC suppresses even the text of unfinished
        // work.
        if (DestName is not { } dest)
        {
            return string.Empty;
        }

        if (!Completed)
        {
            return doing;
        }

        TalkToDest();
        return AtDestMap(QNGlobal.ReportText, QNGlobal.ReportAtMapText, dest);
    }

    /// <summary>Sets the action to the talk route to the return NPC on its map.</summary>
    public void TalkToDest()
    {
        // Copied to locals so the action keeps these codes as they were when the line was built.
        // The map code is used even when its name is unknown and the text omits it.
        var mapCode = Template.DestMapCode;
        var npcID = Template.DestNPC;
        Click = () => QNGlobal.QuestWorld.TalkRoute(mapCode, npcID);
    }

    private string HandOver(string dest)
    {
        TalkToDest();
        return AtDestMap(QNGlobal.HandOverText, QNGlobal.HandOverAtMapText, dest);
    }

    private string WithItemsTalkToDest(string format, string atMapFormat, string dest)
    {
        TalkToDest();
        return DestMap.Length == 0 ? QNGlobal.QuestText(format, Items, dest) : QNGlobal.QuestText(atMapFormat, Items, dest, DestMap);
    }

    /// <summary>
    /// An empty map name selects the shorter format; otherwise the map is passed as the second
    /// value, after the NPC's name.
    /// </summary>
    private string AtDestMap(string format, string atMapFormat, string name) =>
        DestMap.Length == 0 ? QNGlobal.QuestText(format, name) : QNGlobal.QuestText(atMapFormat, name, DestMap);

    private static string? NameOf(int resID) => QNGlobal.QuestNpcName(resID);
}
