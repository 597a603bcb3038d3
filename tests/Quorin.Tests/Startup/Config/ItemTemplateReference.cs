using System.Globalization;
using System.Reflection;
using System.Text;
using System.Xml.Linq;
using Quorin.Client.Startup;

namespace Quorin.Tests.Startup.Config;

/// <summary>
/// A plain reading of item templates from parsed elements, by the property names and types of
/// <see cref="ItemData"/> and its child records, to hold the loader's own reader against: an
/// attribute sets the property of its name, a child element adds to the list of its name (the
/// first "BookAttr" is the manual), and everything else keeps the value a new record has. Both are
/// written out as one text per template (<see cref="Describe(ItemData)"/>) of every settable
/// property, so that any value read differently shows.
/// </summary>
internal static class ItemTemplateReference
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Properties whose document values are narrower than the property: read in the range of the type given.</summary>
    public static readonly IReadOnlyDictionary<string, Type> Narrowed = new Dictionary<string, Type> { [nameof(ItemData.RegSuiteID)] = typeof(sbyte) };

    /// <summary>The text of a template as the plain reading gives it.</summary>
    public static string Describe(XElement template)
    {
        var text = new StringBuilder();
        var lists = new Dictionary<string, List<XElement>>(StringComparer.Ordinal);
        XElement? book = null;
        foreach (var child in template.Elements())
        {
            if (child.Name.LocalName == "BookAttr")
            {
                book ??= child;
            }
            else
            {
                (lists.TryGetValue(child.Name.LocalName, out var list) ? list : lists[child.Name.LocalName] = []).Add(child);
            }
        }

        text.Append(nameof(ItemData)).Append('{');
        foreach (var property in Settable(typeof(ItemData)))
        {
            text.Append(property.Name).Append('=');
            if (property.Name == nameof(ItemData.BookProperty))
            {
                text.Append(book is null ? "null" : Record(typeof(BookAttr), book));
            }
            else if (ElementType(property.PropertyType) is { } childType)
            {
                text.Append(lists.TryGetValue(property.Name, out var children)
                    ? "[" + string.Join(",", children.Select(child => Record(childType, child))) + "]"
                    : "null");
            }
            else
            {
                text.Append(Value(property, template.Attribute(property.Name)?.Value, new ItemData()));
            }

            text.Append(';');
        }

        return text.Append('}').ToString();
    }

    /// <summary>The text of a template as read, in the same form.</summary>
    public static string Describe(ItemData item) => Written(item);

    /// <summary>Every public property of <paramref name="type"/> with a public setter, by name.</summary>
    public static IEnumerable<PropertyInfo> Settable(Type type) =>
        type.GetProperties(Public).Where(property => property.SetMethod is { IsPublic: true }).OrderBy(property => property.Name, StringComparer.Ordinal);

    private static string Record(Type type, XElement element)
    {
        var fresh = Activator.CreateInstance(type)!;
        return type.Name + "{" + string.Concat(Settable(type).Select(property =>
            property.Name + "=" + Value(property, element.Attribute(property.Name)?.Value, fresh) + ";")) + "}";
    }

    private static string Value(PropertyInfo property, string? attribute, object fresh)
    {
        if (attribute is null)
        {
            return Written(property.GetValue(fresh));
        }

        var type = property.PropertyType;
        if (Narrowed.TryGetValue(property.Name, out var narrow))
        {
            _ = Convert.ChangeType(long.Parse(attribute, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), narrow, CultureInfo.InvariantCulture);
        }

        object value = type == typeof(string) ? attribute
            : type == typeof(bool) ? attribute.Trim().ToUpperInvariant() switch { "TRUE" => true, "FALSE" => false, _ => throw new FormatException(attribute) }
            : type == typeof(byte) ? byte.Parse(attribute, NumberStyles.None, CultureInfo.InvariantCulture)
            : Convert.ChangeType(long.Parse(attribute, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), type, CultureInfo.InvariantCulture);
        return Written(value);
    }

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static string Written(object? value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        IConvertible scalar when value.GetType().IsPrimitive => scalar.ToString(CultureInfo.InvariantCulture),
        System.Collections.IEnumerable list => "[" + string.Join(",", list.Cast<object>().Select(Written)) + "]",
        _ => value.GetType().Name + "{" + string.Concat(Settable(value.GetType()).Select(property => property.Name + "=" + Written(property.GetValue(value)) + ";")) + "}",
    };
}
