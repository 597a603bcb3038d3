using System.Globalization;

namespace Quorin.Client.Startup;

/// <summary>
/// One role of the account as the role list (101) and the creation answer (102) give it: the
/// entry "RoleID,RoleSex,FactionID,Level,RoleName"; a list is "{count}:{entries joined by '|'}".
/// </summary>
public sealed record RoleEntry(int RoleID, int RoleSex, int FactionID, int Level, string RoleName)
{
    /// <summary>An entry, or null when it is not one (too few parts, a part that is not a number, no role ID).</summary>
    public static RoleEntry? Parse(string? entry)
    {
        if (string.IsNullOrEmpty(entry))
        {
            return null;
        }

        // The name is last and the only free text; the server refuses names holding ','.
        var parts = entry.Split(',', 5);
        if (parts.Length != 5 || !Int(parts[0], out int id) || id <= 0 || !Int(parts[1], out int sex) || !Int(parts[2], out int faction) || !Int(parts[3], out int level))
        {
            return null;
        }

        return new RoleEntry(id, sex, faction, level, parts[4]);
    }

    /// <summary>
    /// The roles of a role-list answer's fields, in order; entries that do not read are skipped, and
    /// so is a later entry with the ID of an earlier one (in one pass, however long the list).
    /// </summary>
    public static List<RoleEntry> ParseList(string[]? fields)
    {
        var roles = new List<RoleEntry>();
        if (fields is not { Length: >= 2 } || !Int(fields[0], out int count) || count <= 0)
        {
            return roles;
        }

        // A ':' cannot be in a name, so the entries are the second field; join the rest defensively.
        var entries = string.Join(':', fields.Skip(1));
        var seen = new HashSet<int>();
        foreach (var text in entries.Split('|'))
        {
            if (Parse(text) is { } role && seen.Add(role.RoleID))
            {
                roles.Add(role);
            }
        }

        return roles;
    }

    private static bool Int(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
