/*
 * Defines the protobuf-net messages for scripted dialogs and for windows such as message boxes,
 * progress bars, captchas and the revive frame. A dialog record brings text, numbered choices and
 * items; its answer record repeats the ids and returns a SelectionID and at most one selected
 * item, with OtherParams present in both directions. The NPC and item dialogs run in parallel but
 * number their members differently, so a change to one has to be made separately in the other. The
 * bytes do not name their record type, so the receiver must already know which class to decode
 * into.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Quorin.Network.Records;

// Script-driven NPC and item dialogs and the windows the server opens.
// Members at their default value (0, false, empty or absent) are not written; empty text and
// empty lists therefore read back as absent (null).
// Empty bytes and unset date-times are kept off the wire by the private ShouldSerialize<member> methods.

[ProtoContract]
public sealed class C2G_LuaNPCDialog
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int NPCID { get; set; }
    /// <summary>
    /// A SelectionID of 0 is not written and reads back as 0, so it cannot be told apart from a
    /// choice that was not set.
    /// </summary>
    [ProtoMember(3)] public int SelectionID { get; set; }
    [ProtoMember(4)] public DialogItemSelectionInfo? SelectedItem { get; set; }
    [ProtoMember(5)] public Dictionary<int, string>? OtherParams { get; set; }
}

[ProtoContract]
public sealed class G2C_LuaNPCDialog
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int NPCID { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Text { get; set; }
    [ProtoMember(4)] public Dictionary<int, string>? Selections { get; set; }
    [ProtoMember(5)] public List<DialogItemSelectionInfo>? Items { get; set; }
    [ProtoMember(6)] public bool ItemSelectable { get; set; }
    [ProtoMember(7)] public Dictionary<int, string>? OtherParams { get; set; }
}

[ProtoContract]
public sealed class C2G_LuaItemDialog
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ItemID { get; set; }
    /// <summary>
    /// DbID takes number 3 here, so the members after it sit one higher than in C2G_LuaNPCDialog:
    /// SelectionID is 3 there and 4 here. Bytes of one record decoded as the other would fill the
    /// wrong members or fail on the wire type.
    /// </summary>
    [ProtoMember(3)] public int DbID { get; set; }
    [ProtoMember(4)] public int SelectionID { get; set; }
    [ProtoMember(5)] public DialogItemSelectionInfo? SelectedItem { get; set; }
    [ProtoMember(6)] public Dictionary<int, string>? OtherParams { get; set; }
}

[ProtoContract]
public sealed class G2C_LuaItemDialog
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int ItemID { get; set; }
    [ProtoMember(3)] public int DbID { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Text { get; set; }
    [ProtoMember(5)] public Dictionary<int, string>? Selections { get; set; }
    [ProtoMember(6)] public List<DialogItemSelectionInfo>? Items { get; set; }
    [ProtoMember(7)] public bool ItemSelectable { get; set; }
    [ProtoMember(8)] public Dictionary<int, string>? OtherParams { get; set; }
}

/// <summary>
/// Shared by both directions: a list of these is offered in Items, and a single one comes back as
/// SelectedItem. A changed number here affects the four NPC and item dialog records together.
/// </summary>
[ProtoContract]
public sealed class DialogItemSelectionInfo
{
    [ProtoMember(1)] public int ItemID { get; set; }
    [ProtoMember(2)] public int Quantity { get; set; }
    [ProtoMember(3)] public int Binding { get; set; }
}

[ProtoContract]
public sealed class ClientLuaPacket
{
    [ProtoMember(1)] public int CmdID { get; set; }
    [ProtoMember(2)] public Dictionary<int, int>? IntParams { get; set; }
    /// <summary>
    /// Kept apart from IntParams, so the same key may appear in both maps with unrelated values.
    /// </summary>
    [ProtoMember(3)] public Dictionary<int, string>? StrParams { get; set; }
}

[ProtoContract]
public sealed class G2C_Captcha
{
    [ProtoMember(1)] public byte[]? Data { get; set; }
    [ProtoMember(2)] public List<string>? Answers { get; set; }
    [ProtoMember(3)] public short Width { get; set; }
    [ProtoMember(4)] public short Height { get; set; }

    /// <summary>
    /// protobuf-net finds this method by its name, ShouldSerialize plus the property name, so
    /// renaming Data alone would silently drop the check. The pattern is false for null and for an
    /// empty array alike.
    /// </summary>
    private bool ShouldSerializeData() => Data is { Length: > 0 };
}

[ProtoContract]
public sealed class G2C_OpenUI
{
    [ProtoMember(1), DefaultValue("")] public string? UIName { get; set; }
    [ProtoMember(2)] public List<int>? Parameters { get; set; }
}

[ProtoContract]
public sealed class G2C_ProgressBar
{
    [ProtoMember(1)] public int Type { get; set; }
    /// <summary>
    /// Written as a key and four fixed bytes, unlike the varint ints; the key is (2 &lt;&lt; 3) | 5
    /// = 21.
    /// </summary>
    [ProtoMember(2)] public float Duration { get; set; }
    [ProtoMember(3)] public float CurrentLifeTime { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Text { get; set; }
}

[ProtoContract]
public sealed class G2C_ShowMessageBox
{
    [ProtoMember(1)] public int ID { get; set; }
    [ProtoMember(2)] public int MessageType { get; set; }
    [ProtoMember(3), DefaultValue("")] public string? Title { get; set; }
    [ProtoMember(4), DefaultValue("")] public string? Text { get; set; }
    [ProtoMember(5)] public List<string>? Params { get; set; }
}

[ProtoContract]
public sealed class G2C_ShowReviveFrame
{
    [ProtoMember(1), DefaultValue("")] public string? Message { get; set; }
    [ProtoMember(2)] public bool AllowReviveAtPos { get; set; }
}
