using System.Xml;

namespace Quorin.Client.Startup;

/// <summary>
/// Gathers the children of the item template being read and packs them into one array of their
/// exact size: grouped by list in a fixed order (basic, requirement, enhancement, medicine, green,
/// hidden, rider properties, then the manual), in the document's order within a list, with
/// <see cref="HiddenMark"/> before the hidden properties, which share their record type with the
/// green ones. One per thread, lent to one template at a time.
/// </summary>
internal sealed class ItemChildReading
{
    /// <summary>Stands before the first hidden property in a packed array.</summary>
    public static readonly object HiddenMark = new();

    private const int Kinds = 8;
    private const int HiddenKind = 5;

    [ThreadStatic]
    private static ItemChildReading? current;

    private (int Kind, object Child)[] read = new (int, object)[16];
    private int count;
    private bool hasBook;

    /// <summary>The gatherer of this thread, emptied for a new template.</summary>
    public static ItemChildReading Start()
    {
        var reading = current ??= new ItemChildReading();
        reading.count = 0;
        reading.hasBook = false;
        return reading;
    }

    /// <summary>Reads the child element the reader stands on, when it is one the template keeps, and moves past it.</summary>
    public void Read(XmlReader reader)
    {
        switch (reader.LocalName)
        {
            case "ListBasicProp": Add(0, ConfigAttributeReader.FromReader(reader, new BasicProp())); break;
            case "ListReqProp": Add(1, ConfigAttributeReader.FromReader(reader, new ReqProp())); break;
            case "ListEnhance": Add(2, ConfigAttributeReader.FromReader(reader, new ENH())); break;
            case "MedicineProp": Add(3, ConfigAttributeReader.FromReader(reader, new Medicine())); break;
            case "GreenProp": Add(4, ConfigAttributeReader.FromReader(reader, new PropMagic())); break;
            case "HiddenProp": Add(HiddenKind, ConfigAttributeReader.FromReader(reader, new PropMagic())); break;
            case "RiderProp": Add(6, ConfigAttributeReader.FromReader(reader, new RiderProp())); break;
            case "BookAttr" when !hasBook:
                Add(7, ConfigAttributeReader.FromReader(reader, new BookAttr()));
                hasBook = true;
                break;
            default: reader.Skip(); break;
        }
    }

    /// <summary>The children gathered, packed (see the class), or null when there are none; empties the gatherer.</summary>
    public object[]? Pack()
    {
        if (count == 0)
        {
            return null;
        }

        var hidden = 0;
        for (var index = 0; index < count; index++)
        {
            hidden += read[index].Kind == HiddenKind ? 1 : 0;
        }

        var packed = new object[count + (hidden > 0 ? 1 : 0)];
        var at = 0;
        for (var kind = 0; kind < Kinds; kind++)
        {
            if (kind == HiddenKind && hidden > 0)
            {
                packed[at++] = HiddenMark;
            }

            for (var index = 0; index < count; index++)
            {
                if (read[index].Kind == kind)
                {
                    packed[at++] = read[index].Child;
                }
            }
        }

        Array.Clear(read, 0, count);
        count = 0;
        return packed;
    }

    private void Add(int kind, object child)
    {
        if (count == read.Length)
        {
            Array.Resize(ref read, read.Length * 2);
        }

        read[count++] = (kind, child);
    }
}
