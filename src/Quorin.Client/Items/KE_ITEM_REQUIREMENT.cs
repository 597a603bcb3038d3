namespace Quorin.Client.Items;

/// <summary>Kinds of wear requirement (<c>ReqPropType</c> of a template's requirement list).</summary>
public enum KE_ITEM_REQUIREMENT
{
    emEQUIP_REQ_NONE = 0,

    /// <summary>The faction branch.</summary>
    emEQUIP_REQ_ROUTE = 1,
    emEQUIP_REQ_LEVEL = 5,
    emEQUIP_REQ_FACTION = 6,

    /// <summary>The five-element series of the wearer's faction.</summary>
    emEQUIP_REQ_SERIES = 7,
    emEQUIP_REQ_SEX = 8,
}
