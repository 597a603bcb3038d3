using System.Globalization;
using Quorin.Network;
using Quorin.Sandbox.GameServer.World;

namespace Quorin.Sandbox.GameServer.QuickKeys;

/// <summary>
/// The skill bar layout (45002 "s0|s1|...|s9", a skill identifier or -1 a slot): kept for the role in
/// play and given back in its role record when it enters the game again. A layout that is not ten
/// whole numbers of -1 and up is dropped, so a stored layout always reads back.
/// </summary>
public sealed class SandboxQuickKeys
{
    public const int SlotCount = 10;

    private readonly SandboxQuickKeyStore keys;
    private readonly SandboxWorld world;

    internal SandboxQuickKeys(SandboxQuickKeyStore keys, SandboxWorld world)
    {
        this.keys = keys;
        this.world = world;
    }

    internal void Register(SandboxCommandTable commands) =>
        commands.Register((int)TCPGameServerCmds.CMD_QN_C2G_SET_SKILL_TO_QUICKKEY, Save);

    /// <summary>The layout the role saved last, in the form it was sent; empty before any.</summary>
    internal string MainKeysOf(int roleID) => keys.MainKeysOf(roleID) ?? string.Empty;

    /// <summary>The layout in its canonical form, or null when it is not ten slots of -1 and up.</summary>
    public static string? Canonical(string? text)
    {
        var parts = (text ?? string.Empty).Split('|');
        if (parts.Length != SlotCount)
        {
            return null;
        }

        var slots = new int[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out slots[i]) || slots[i] < -1)
            {
                return null;
            }
        }

        return string.Join('|', slots.Select(s => s.ToString(CultureInfo.InvariantCulture)));
    }

    private void Save(SandboxGameSession session, SandboxClientCommand command)
    {
        if (world.RoleOf(session) is { } role && Canonical(command.Text) is { } layout)
        {
            keys.Keep(role.RoleID, layout);
        }
    }
}
