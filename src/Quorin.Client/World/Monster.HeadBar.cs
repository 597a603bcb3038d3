using Quorin.Client.UI.Kit;

namespace Quorin.Client.World;

/// <summary>The head bar and the mini-map marker of a monster-like object.</summary>
public sealed partial class Monster
{
    public const string NPCIcon = "NPC Minimap";
    public const string MonsterIcon = "Monster Icon";
    public const string GrowPointIcon = "GrowPoint Icon";

    /// <summary>The monster kinds that never count as bosses.</summary>
    private static readonly MonsterTypes[] NotBossTypes =
    [
        MonsterTypes.Normal, MonsterTypes.Hater, MonsterTypes.Special_Normal, MonsterTypes.Static, MonsterTypes.Static_ImmuneAll, MonsterTypes.DynamicNPC,
    ];

    /// <summary>The object's monster kind (Normal for kinds without a monster record).</summary>
    public MonsterTypes MonsterType => (MonsterTypes)(RefObject?.MonsterData?.MonsterType ?? 0);

    /// <summary>
    /// A boss bar for a monster of a boss kind; never for a pet; for the remaining kinds exactly
    /// when the object is not a trader carriage.
    /// </summary>
    public bool IsBoss =>
        !NotBossTypes.Contains(MonsterType) && RefObject?.PetData is null && RefObject?.TraderCarriageData is null;

    /// <summary>The mini-map icon of the object's kind.</summary>
    public string MinimapSpriteName => RefObject?.SpriteType switch
    {
        GSpriteTypes.NPC => NPCIcon,
        GSpriteTypes.Monster when MonsterType == MonsterTypes.DynamicNPC => NPCIcon,
        GSpriteTypes.Monster => MonsterIcon,
        GSpriteTypes.GrowPoint or GSpriteTypes.TraderCarriage => GrowPointIcon,
        _ => string.Empty,
    };

    /// <summary>Takes the head bar and the mini-map marker from the element pool when missing, and fills them from the object.</summary>
    public override void DisplayUI()
    {
        var pool = QNUIElementPoolManager.Instance;
        if (UIHeader is null && pool?.Instantiate<UIMonsterHeader>(UIMonsterHeader.PoolName) is { } header)
        {
            UIHeader = header;
            header.ReferenceObject = SceneObject;
            CanvasManager.Instance?.AddUnderLayerUI(header);
            header.SetActive(true);
        }

        TakeMinimapMarker(pool);

        if (UIHeader is { } bar)
        {
            bar.ShowHPBar = _showHPBar;
            bar.ShowElemental = _showElemental;
            bar.Name = RefObject?.RoleName ?? string.Empty;
            bar.NameColor = _nameColor;
            bar.Title = ObjectTitle();
            bar.Elemental = RefObject?.MonsterData?.Elemental ?? 0;
            bar.Offset = _uiHeaderOffset;
            bar.IsBoss = IsBoss;
        }

        if (UIMinimapReference is { } mark)
        {
            mark.ShowIcon = _showMinimapIcon;
            mark.ShowName = _showMinimapName;
            mark.Name = RefObject?.RoleName ?? string.Empty;
            mark.NameColor = _minimapNameColor;
            mark.BundleDir = Character.MinimapBundleDir;
            mark.AtlasName = Character.MinimapAtlasName;
            mark.SpriteName = MinimapSpriteName;
            mark.IconSize = _minimapIconSize;
        }

        UpdateHP();
        UpdateTitle();
    }

    public override void DestroyUI()
    {
        UIHeader?.Destroy();
        UIHeader = null;
        UIMinimapReference?.Destroy();
        UIMinimapReference = null;
    }

    /// <summary>HP × 100 / HPMax in 64 bits; the bar keeps its value while HPMax is 0.</summary>
    public override void UpdateHP()
    {
        if (UIHeader is { } header && RefObject is { } sprite && BodyRules.Percent(sprite.HP, sprite.HPMax) is { } percent)
        {
            header.HPPercent = percent;
        }
    }

    public void UpdateName()
    {
        if (UIHeader is { } header)
        {
            header.Name = RefObject?.RoleName ?? string.Empty;
        }
    }

    public void UpdateTitle()
    {
        if (UIHeader is { } header)
        {
            header.Title = ObjectTitle();
        }
    }

    /// <summary>The quest mark of an NPC on its mini-map marker.</summary>
    public void UpdateMinimapNPCTaskState(int state)
    {
        if (UIMinimapReference is { } marker)
        {
            marker.NPCTaskState = state;
        }
    }

    private string ObjectTitle() =>
        RefObject?.MonsterData?.Title ?? RefObject?.NPCData?.Title ?? RefObject?.PetData?.Title ?? RefObject?.TraderCarriageData?.Title ?? string.Empty;
}
