namespace Quorin.Client.Startup;

public sealed partial class ItemData
{
    // Null without children; the children in one array as read (ItemChildReading.Pack); or their
    // lists, once a list was asked for or set.
    private object? children;

    public List<BasicProp>? ListBasicProp { get => Lists?.ListBasicProp; set => ListsFor(value)?.ListBasicProp = value; }
    public List<ReqProp>? ListReqProp { get => Lists?.ListReqProp; set => ListsFor(value)?.ListReqProp = value; }
    public List<ENH>? ListEnhance { get => Lists?.ListEnhance; set => ListsFor(value)?.ListEnhance = value; }
    public List<Medicine>? MedicineProp { get => Lists?.MedicineProp; set => ListsFor(value)?.MedicineProp = value; }
    public List<PropMagic>? GreenProp { get => Lists?.GreenProp; set => ListsFor(value)?.GreenProp = value; }
    public List<PropMagic>? HiddenProp { get => Lists?.HiddenProp; set => ListsFor(value)?.HiddenProp = value; }
    public List<RiderProp>? RiderProp { get => Lists?.RiderProp; set => ListsFor(value)?.RiderProp = value; }
    public BookAttr? BookProperty { get => Lists?.BookProperty; set => ListsFor(value)?.BookProperty = value; }

    private ItemChildLists? Lists => children switch
    {
        null => null,
        ItemChildLists lists => lists,
        var packed => (ItemChildLists)(children = ItemChildLists.From((object[])packed)),
    };

    // The lists to set a value in: none needed to clear what is not there.
    private ItemChildLists? ListsFor(object? value) =>
        value is null && children is null ? null : Lists ?? (ItemChildLists)(children = new ItemChildLists());
}
