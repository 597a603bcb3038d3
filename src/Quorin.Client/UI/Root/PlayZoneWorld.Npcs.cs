using Microsoft.Xna.Framework;
using Quorin.Client.World;

namespace Quorin.Client.UI.Root;

/// <summary>The action notice's NPC navigation: the quest walk to an NPC of any map, and the tap on the nearest NPC in view.</summary>
internal sealed partial class PlayZoneWorld
{
    public const string NoSuchNpcText = "Không tìm thấy NPC tương ứng!";

    public void WalkToNpc(int mapCode, int npcResId, Action arrived) => QNGlobal.QuestAutoFindPathToNPC(mapCode, npcResId, arrived);

    /// <summary>Stops the automatic walks, then taps the nearest NPC of that resource: it becomes the game data's target NPC and the scene walks to it and talks.</summary>
    public bool ClickNearestNpc(int npcResId)
    {
        StopQuestWalk();
        if (Scene is not { } scene || FindNearestNPCByResID(npcResId) is not { } npc)
        {
            AddNotification(NoSuchNpcText);
            return false;
        }

        if (Global.Data is { } data)
        {
            data.TargetNpcID = npc.BaseID - (int)ObjectBaseID.NPC;
        }

        scene.NPCClick(npc);
        return true;
    }

    /// <summary>The live NPC of that resource nearest the player; none when there is none (or no player).</summary>
    public static GSprite? FindNearestNPCByResID(int npcResId)
    {
        if (Global.Data?.Leader is not { } leader || QNObjectsManager.Instance is not { } registry)
        {
            return null;
        }

        GSprite? nearest = null;
        var best = float.MaxValue;
        foreach (var npc in registry.GetObjects(GSpriteTypes.NPC).OfType<GSprite>())
        {
            if ((npc.ComponentMonster as Monster)?.StaticID != npcResId)
            {
                continue;
            }

            var distance = Vector2.DistanceSquared(npc.PositionInVector2, leader.PositionInVector2);
            if (distance < best)
            {
                best = distance;
                nearest = npc;
            }
        }

        return nearest;
    }
}
