namespace Quorin.Client.Animation;

/// <summary>
/// What the skill tooltip hands to the in-game root's super tooltip window: the main panel's values
/// (no second panel is shown). The window itself belongs to the root.
/// </summary>
public sealed record SkillToolTipContent
{
    public bool ShowSubToolTip { get; init; }

    public bool ShowItemBoxBackground { get; init; }

    public string Title { get; init; } = string.Empty;

    public string ShortDesc { get; init; } = string.Empty;

    public string IconBundleDir { get; init; } = string.Empty;

    public string IconAtlasName { get; init; } = string.Empty;

    public string IconSpriteName { get; init; } = string.Empty;

    /// <summary>Stars in halves; a skill shows none.</summary>
    public float TotalStar { get; init; }

    public bool ShowFunctionButtons { get; init; }

    public bool ShowBottomDesc { get; init; }

    public string AuthorName { get; init; } = string.Empty;

    public string PriceText { get; init; } = string.Empty;

    /// <summary>The rich text of the panel, one line per row.</summary>
    public string Content { get; init; } = string.Empty;
}
