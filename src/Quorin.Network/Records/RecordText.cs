/*
 * Turns a record into one line of text by reflection, so a new wire member shows up without a
 * change here. Describe collects the members that carry a ProtoMember number, sorts them by it and
 * sends each value down one of two paths: IsEmpty chooses between blank and mask for sensitive
 * members, Format renders the others.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using ProtoBuf;

namespace Quorin.Network.Records;

/// <summary>
/// Text form of a record for logs and the debug console: its wire members in field order,
/// with every <see cref="SensitiveAttribute"/> member masked.
/// </summary>
public static class RecordText
{
    public const string Mask = "***";

    public static string Describe(object? record)
    {
        if (record == null)
        {
            return "null";
        }

        var members = record.GetType()
            .GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(member => (member, proto: member.GetCustomAttribute<ProtoMemberAttribute>()))
            .Where(pair => pair.proto != null && pair.member is PropertyInfo or FieldInfo)
            .OrderBy(pair => pair.proto!.Tag);

        var text = new StringBuilder(record.GetType().Name).Append(" {");
        bool first = true;
        foreach (var (member, _) in members)
        {
            text.Append(first ? " " : ", ").Append(member.Name).Append('=');
            first = false;
            object? value = member is PropertyInfo property ? property.GetValue(record) : ((FieldInfo)member).GetValue(record);
            // The check comes before Format, so the content of a marked member does not reach the
            // text; a blank after the equals sign tells only that it was null or had zero length.
            if (member.IsDefined(typeof(SensitiveAttribute)))
            {
                text.Append(IsEmpty(value) ? "" : Mask);
            }
            else
            {
                text.Append(Format(value));
            }
        }

        return text.Append(" }").ToString();
    }

    /// <summary>
    /// A marked int of 0 falls to the last arm, counts as not empty and is masked like any other
    /// number.
    /// </summary>
    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        byte[] b => b.Length == 0,
        _ => false,
    };

    /// <summary>
    /// The order of the arms matters: byte[] is also an ICollection and must come first to print as
    /// bytes. Collections show a count only, so the members of records inside a list are not
    /// printed.
    /// </summary>
    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        byte[] b => string.Create(CultureInfo.InvariantCulture, $"[{b.Length} bytes]"),
        ICollection c => string.Create(CultureInfo.InvariantCulture, $"[{c.Count} items]"),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
