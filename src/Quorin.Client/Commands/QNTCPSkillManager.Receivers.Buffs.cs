using Quorin.Client.Animation;
using Quorin.Client.World;
using Quorin.Network.Records;

namespace Quorin.Client.Commands;

// Buffs on and off (45015), series states (45021) and invisibility (45023).
public static partial class QNTCPSkillManager
{
    /// <summary><c>PacketType</c> of a buff that comes and of one that goes.</summary>
    public const int BuffAdded = 1;
    public const int BuffRemoved = 0;

    /// <summary>The highest series state a command may name (<see cref="KE_STATE.emSTATE_IGNORETRAP"/>).</summary>
    public const int MaxSeriesState = (int)KE_STATE.emSTATE_IGNORETRAP;

    /// <summary><c>Type</c> of a series state that starts and of one that ends.</summary>
    public const int SeriesStateAdded = 1;
    public const int SeriesStateRemoved = 0;

    /// <summary>The opacity of an invisible object's body, and of a visible one.</summary>
    public const float InvisibleMaxAlpha = 0.5f;
    public const float VisibleMaxAlpha = 1f;

    /// <summary>
    /// 45015: a buff comes (1) or goes (0). The player's own buff list and face strip follow it; the
    /// body shows the effect for the time left (-1 without end) and the record of the other role or
    /// monster keeps it. A timed buff that is already over is not put on the body.
    /// </summary>
    public static void ReceiveSpriteBuff(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_SpriteBuff>(data, length) is not { } buff || Resolve(buff.RoleID) is not { } sprite)
        {
            return;
        }

        switch (buff.PacketType)
        {
            case BuffAdded:
                AddBuff(buff, sprite);
                break;
            case BuffRemoved:
                RemoveBuff(buff, sprite);
                break;
        }
    });

    /// <summary>
    /// 45021: a series state starts (1) or ends (0) on a living object. A knock-back or a drag also
    /// plays the hurt action and pulls the object to the drag point over the state's time.
    /// </summary>
    public static void ReceiveSpriteSeriesState(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_SpriteSeriesState>(data, length) is not { } state
            || Resolve(state.RoleID) is not { IsDeath: false } sprite
            || state.SeriesID > MaxSeriesState)
        {
            return;
        }

        var series = (KE_STATE)state.SeriesID;
        switch (state.Type)
        {
            case SeriesStateAdded:
                sprite.AddSeriesState(series, state.Time);
                if (series is KE_STATE.emSTATE_KNOCK or KE_STATE.emSTATE_DRAG)
                {
                    if (sprite.ComponentCharacter is not null || sprite.ComponentMonster is not null)
                    {
                        sprite.DoHurt(state.Time);
                    }

                    SkillManager.SpriteBlinkToPosition(sprite, At(state.DragPosX, state.DragPosY), state.Time, isDragged: true);
                }

                break;
            case SeriesStateRemoved:
                sprite.RemoveSeriesState(series);
                break;
        }
    });

    /// <summary>45023: the object's body turns half see-through while invisible (1), and back (any other value).</summary>
    public static void ReceiveObjectInvisibleStateChanged(int cmdID, byte[]? data, int length) => SafeInvoke.Run(() =>
    {
        if (Decode<G2C_SpriteInvisibleStateChanged>(data, length) is not { } change || Resolve(change.RoleID) is not { } sprite)
        {
            return;
        }

        var alpha = change.Type == 1 ? InvisibleMaxAlpha : VisibleMaxAlpha;
        foreach (var body in new[] { sprite.ComponentMonster as WorldBody, sprite.ComponentCharacter as WorldBody })
        {
            if (body is not null)
            {
                body.MaxAlpha = alpha;
            }
        }
    });

    private static void AddBuff(G2C_SpriteBuff buff, GSprite sprite)
    {
        var data = Global.Data;
        if (IsOwn(buff.RoleID) && OwnRole is { } role)
        {
            var record = BuffRecord(buff, withProperties: true);
            role.BufferDataList = Replaced(role.BufferDataList, record);
            Hud.AddLeaderBuff(record);
        }

        if (sprite.ComponentCharacter is not null)
        {
            ShowBuff(sprite, buff);
            if (data?.OtherRoles.TryGetValue(buff.RoleID, out var other) == true)
            {
                other.BufferDataList = Replaced(other.BufferDataList, BuffRecord(buff, withProperties: false));
            }
        }
        else if (sprite.ComponentMonster is not null)
        {
            ShowBuff(sprite, buff);
            if (data?.SystemMonsters.TryGetValue(buff.RoleID, out var monster) == true)
            {
                monster.ListBuffs = Replaced(monster.ListBuffs, BuffRecord(buff, withProperties: false));
            }
        }
    }

    private static void RemoveBuff(G2C_SpriteBuff buff, GSprite sprite)
    {
        var data = Global.Data;
        if (IsOwn(buff.RoleID) && OwnRole is { } role)
        {
            role.BufferDataList ??= [];
            role.BufferDataList.RemoveAll(b => b is null || b.BufferID == buff.SkillID);
            Hud.RemoveLeaderBuff(buff.SkillID);
        }

        if (sprite.ComponentCharacter is not null)
        {
            sprite.RemoveBuff(buff.ResID);
            if (data?.OtherRoles.TryGetValue(buff.RoleID, out var other) == true)
            {
                other.BufferDataList ??= [];
                other.BufferDataList.RemoveAll(b => b is null || b.BufferID == buff.SkillID);
            }
        }
        else if (sprite.ComponentMonster is not null)
        {
            sprite.RemoveBuff(buff.ResID);
            if (data?.SystemMonsters.TryGetValue(buff.RoleID, out var monster) == true)
            {
                monster.ListBuffs ??= [];
                monster.ListBuffs.RemoveAll(b => b is null || b.BufferID == buff.SkillID);
            }
        }
    }

    // The body shows an endless buff, or a timed one for the time it has left; a timed one already over
    // is not shown (its time left of exactly -1 ms would read as endless).
    private static void ShowBuff(GSprite sprite, G2C_SpriteBuff buff)
    {
        if (buff.Duration == QNGlobal.PermanentEffectDuration)
        {
            sprite.AddBuff(buff.ResID, QNGlobal.PermanentEffectDuration);
            return;
        }

        var remaining = buff.Duration - (QNGlobal.GetServerTime() - buff.StartTick);
        if (remaining > 0)
        {
            sprite.AddBuff(buff.ResID, remaining);
        }
    }

    private static BufferData BuffRecord(G2C_SpriteBuff buff, bool withProperties) => new()
    {
        BufferID = buff.SkillID,
        StartTime = buff.StartTick,
        BufferSecs = buff.Duration,
        BufferVal = buff.Level,
        CustomProperty = withProperties ? buff.Properties : null,
    };

    // The list without the buffs of the record's identifier, the record appended (a new list when there was none).
    private static List<BufferData> Replaced(List<BufferData>? list, BufferData record)
    {
        list ??= [];
        list.RemoveAll(b => b is null || b.BufferID == record.BufferID);
        list.Add(record);
        return list;
    }
}
