using System.Globalization;
using Quorin.Client.Commands;
using Quorin.Client.Startup;

namespace Quorin.Client.World;

public sealed partial class GSprite
{
    /// <summary>The revive window's text: the map's name and the grid cell of the death place.</summary>
    public const string ReviveWindowFormat =
        "Địa điểm trọng thương: <color=green>{0}</color>, vị trí <color=#42efff>({1}, {2})</color>.\nĐối tượng đả thương: <color=yellow>Chưa rõ</color>.";

    /// <summary>How long a dead object other than a role stays before it is removed (ms).</summary>
    public const int DeadRemoveDelay = 3000;

    private const string AlreadyDeadError = "Already dead, nothing to do!";

    private int deathDelay;
    private bool reviveWindowShown;

    /// <summary>
    /// The object dies: it forgets its actions, is let go if frozen, plays its death, is marked dead
    /// at the global timer's time and stops walking. A pet leaves the pets in view (the player's own
    /// pet is no longer out) and a carriage, at 0 HP, the carriages in view, even when already dead.
    /// </summary>
    public void DoDeath()
    {
        if (SpriteType == GSpriteTypes.Pet)
        {
            Global.Data?.SystemPets.Remove(BaseID);
            if (CommandServices.PlayState.RoleData is { } own && BaseID == (int)ObjectBaseID.Pet + own.CurrentPetID)
            {
                own.CurrentPetID = -1;
            }
        }
        else if (SpriteType == GSpriteTypes.TraderCarriage)
        {
            if (TraderCarriageData is { } carriage)
            {
                carriage.HP = 0;
            }

            Global.Data?.TraderCarriages.Remove(BaseID);
        }

        if (IsDeath)
        {
            QNDebug.LogError(AlreadyDeadError);
            return;
        }

        ClearActions();
        Unfreeze();
        Begin(new QueueActionInfo { Action = KE_NPC_DOING.do_death, DurationTick = -1 });
        IsDeath = true;
        deathDelay = Global.GetMyTimer();
        StopMove(true);
    }

    /// <summary>The object lives again: no longer dead, no actions, not frozen, not walking, standing.</summary>
    public void DoRevive()
    {
        IsDeath = false;
        reviveWindowShown = false;
        ClearActions();
        Unfreeze();
        StopMove(true);
        AddAction(KE_NPC_DOING.do_stand, -1f);
    }

    /// <summary>
    /// True while the object is dead. Roles stay where they fell; any other kind is removed
    /// <see cref="DeadRemoveDelay"/> ms after its death. The player's object whose record is at 0 HP
    /// dies here when it has not yet.
    /// </summary>
    public bool ProcessDead()
    {
        if (!IsDeath)
        {
            if (IsLeader && RoleData is { CurrentHP: 0 } && CurrentAction != KE_NPC_DOING.do_death)
            {
                DoDeath();
            }

            return IsDeath;
        }

        if (SpriteType is GSpriteTypes.Leader or GSpriteTypes.Other or GSpriteTypes.FakeRole)
        {
            return true;
        }

        if (unchecked(Global.GetMyTimer() - deathDelay) >= DeadRemoveDelay)
        {
            QNGlobal.RemoveObject(this, true);
        }

        return true;
    }

    private bool HasLife() =>
        SpriteType is GSpriteTypes.Leader or GSpriteTypes.Other or GSpriteTypes.Monster or GSpriteTypes.Pet or GSpriteTypes.TraderCarriage;

    /// <summary>
    /// Life and death of the frame; true when the object is at 0 HP, so nothing else runs this frame.
    /// Alive, the player's object that was dead revives and its revive window closes. At 0 HP the
    /// object dies, the player's revive window opens once, and a dead object is dealt with.
    /// </summary>
    private bool ProcessLife()
    {
        if (HP > 0)
        {
            if (IsLeader && World.IsReviveWindowOpen)
            {
                if (IsDeath)
                {
                    DoRevive();
                }

                World.CloseReviveWindow();
            }

            return false;
        }

        if (!IsDeath)
        {
            DoDeath();
        }

        if (TraderCarriageData is { } carriage)
        {
            carriage.HP = 0;
        }

        if (IsLeader && !reviveWindowShown)
        {
            reviveWindowShown = true;
            World.OpenReviveWindow(ReviveText());
        }

        ProcessDead();
        return true;
    }

    private string ReviveText()
    {
        var mapCode = RoleData?.MapCode ?? 0;
        var mapName = Loader.Maps.TryGetValue(mapCode, out var map) ? map.Name : string.Empty;
        var gridX = Global.CurrentMapData is { GridSizeX: > 0 } data ? data.GridSizeX : GMapData.DefaultGridSize;
        var gridY = Global.CurrentMapData is { GridSizeY: > 0 } data2 ? data2.GridSizeY : GMapData.DefaultGridSize;
        return string.Format(CultureInfo.InvariantCulture, ReviveWindowFormat, mapName, PosX / gridX, PosY / gridY);
    }

    private void Unfreeze()
    {
        var wasFrozen = pauseCurrentAction || lastIsIncapacitated;
        pauseCurrentAction = false;
        lastIsIncapacitated = false;
        if (wasFrozen)
        {
            Component?.ResumeActions();
        }
    }
}
