namespace Quorin.Client.Startup;

/// <summary>The child lists of an item template, made from its children as read once one is asked for.</summary>
internal sealed class ItemChildLists
{
    public List<BasicProp>? ListBasicProp { get; set; }
    public List<ReqProp>? ListReqProp { get; set; }
    public List<ENH>? ListEnhance { get; set; }
    public List<Medicine>? MedicineProp { get; set; }
    public List<PropMagic>? GreenProp { get; set; }
    public List<PropMagic>? HiddenProp { get; set; }
    public List<RiderProp>? RiderProp { get; set; }
    public BookAttr? BookProperty { get; set; }

    /// <summary>The lists of children packed by <see cref="ItemChildReading.Pack"/>, each made at its size.</summary>
    public static ItemChildLists From(object[] packed)
    {
        var lists = new ItemChildLists();
        var hidden = false;
        for (var index = 0; index < packed.Length; index++)
        {
            var child = packed[index];
            switch (child)
            {
                case BasicProp prop: (lists.ListBasicProp ??= Sized<BasicProp>(packed, index)).Add(prop); break;
                case ReqProp prop: (lists.ListReqProp ??= Sized<ReqProp>(packed, index)).Add(prop); break;
                case ENH prop: (lists.ListEnhance ??= Sized<ENH>(packed, index)).Add(prop); break;
                case Medicine prop: (lists.MedicineProp ??= Sized<Medicine>(packed, index)).Add(prop); break;
                case PropMagic prop when hidden: (lists.HiddenProp ??= Sized<PropMagic>(packed, index)).Add(prop); break;
                case PropMagic prop: (lists.GreenProp ??= Sized<PropMagic>(packed, index)).Add(prop); break;
                case RiderProp prop: (lists.RiderProp ??= Sized<RiderProp>(packed, index)).Add(prop); break;
                case BookAttr book: lists.BookProperty = book; break;
                default: hidden = ReferenceEquals(child, ItemChildReading.HiddenMark); break;
            }
        }

        return lists;
    }

    // A list for the run of children of one kind that starts at start (children are packed by kind).
    private static List<T> Sized<T>(object[] packed, int start)
    {
        var end = start;
        while (end < packed.Length && packed[end] is T)
        {
            end++;
        }

        return new List<T>(end - start);
    }
}
