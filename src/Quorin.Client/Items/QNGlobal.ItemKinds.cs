using System.Globalization;
using System.Text;
using Quorin.Client.Items;
using Quorin.Client.Startup;
using Quorin.Engine.Text;
using Quorin.Network.Records;

namespace Quorin.Client;

/// <summary>
/// Item kinds and predicates: what an item is (equipment, pet gear, outerwear, horse gear, stone,
/// pet, seal), whether it may be sold, used or worn by the player, which slot it goes to and what
/// that slot is called. A template number that <see cref="Loader.Items"/> lacks answers false, or
/// the fallback text.
/// </summary>
public static partial class QNGlobal
{
    /// <summary>The first ordinary equipment detail type (weapons).</summary>
    public const int MIN_COMMON_EQUIP = 1;

    /// <summary>The last ordinary equipment detail type (the mask).</summary>
    public const int MAX_COMMON_EQUIP = 13;

    private const string UnmetRequirementColor = "<color=#5d8bda>";
    private const string RequirementColorEnd = "</color>";
    private const int SellableBindTypeLimit = 3;

    private static readonly string[] EquipSlotTexts =
    [
        "Mũ", "Áo", "Lưng", "Vũ Khí", "Giày", "Tay", "Phù", "Nhẫn", "Hạng Liên", "Bội",
        "Ngựa", "Mặt Nạ", "Mật Tịch", "Trận pháp", "Ấn", "Phi Phong", "Quan Ấn", "Cánh", "Chân Nguyên",
    ];

    // Equipment detail types 1 to 20 → their type text (index 0 unused).
    private static readonly string[] EquipTypeTexts =
    [
        "", "Vũ Khí", "Vũ Khí", "Áo", "Nhẫn", "Hạng Liên", "Phù", "Giày", "Lưng", "Mũ", "Tay",
        "Bội", "Ngựa", "Mặt Nạ", "Mật Tịch", "Trận pháp", "Ấn", "Phi Phong", "Quan Ấn", "Cánh", "Chân Nguyên",
    ];

    private static readonly string[] PetEquipSlotTexts = ["Nón", "Giáp", "Lưng", "Vũ khí", "Giày", "Vòng", "Liên", "Nhẫn"];

    // Tests on a genre or detail-type value.

    /// <summary>Wearable equipment: genres 1 to 4 and horse equipment (30).</summary>
    public static bool IsItemEquip(int genre) => genre is >= (int)KE_ITEM_GENRE.item_equip_general and <= (int)KE_ITEM_GENRE.item_equip_green
        or (int)KE_ITEM_GENRE.item_horse_equip;

    public static bool IsPetEquip(int genre) => genre == (int)KE_ITEM_GENRE.item_pet_equip;

    public static bool IsHorseEquipGenre(int genre) => genre == (int)KE_ITEM_GENRE.item_horse_equip;

    public static bool IsOuterwearEquip(int genre) => genre == (int)KE_ITEM_GENRE.item_outerwear;

    /// <summary>Socket stones: genres 24 to 26 and 29.</summary>
    public static bool IsStoneGenre(int genre) => genre is >= (int)KE_ITEM_GENRE.item_stone_attack and <= (int)KE_ITEM_GENRE.item_stone_multipurpose
        or (int)KE_ITEM_GENRE.item_stone_shield;

    /// <summary>The same test as <see cref="IsStoneGenre"/>.</summary>
    public static bool IsItemStone(int genre) => IsStoneGenre(genre);

    /// <summary>The horse itself (detail type 12), not the horse gear genre.</summary>
    public static bool IsHorseEquip(int detailType) => detailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_horse;

    public static bool IsTrueEssenceEquip(int detailType) => detailType == (int)KE_ITEM_EQUIP_DETAILTYPE.equip_essence;

    public static bool IsItemCanBeSold(int bindType) => bindType < SellableBindTypeLimit;

    /// <summary>The enhanceable kinds: detail types below 14 (the book), the back ornament (19) and the true essence (20).</summary>
    public static bool CanEquipBeEnhance(ItemData? template) => template is not null && IsEnhanceableDetailType(template.DetailType);

    /// <summary>Crystal stones: category 0, genre 18, detail type 1, particular type 1 or 114.</summary>
    public static bool IsCrystalStone(ItemData? template) =>
        template is { Category: 0, Genre: (sbyte)KE_ITEM_GENRE.item_script, DetailType: 1, ParticularType: 1 or 114 };

    /// <summary>Soul stones: category 0, genre 21, detail type 1.</summary>
    public static bool IsSoulStone(ItemData? template) =>
        template is { Category: 0, Genre: (sbyte)KE_ITEM_GENRE.item_extbag, DetailType: 1 };

    // Tests on a template number.

    public static bool IsEquip(int goodsID) => ItemTemplates.Find(goodsID) is { } template && IsItemEquip(template.Genre);

    public static bool IsPetEquipItem(int goodsID) => ItemTemplates.Find(goodsID) is { } template && IsPetEquip(template.Genre);

    public static bool IsOuterwearEquipItem(int goodsID) => ItemTemplates.Find(goodsID) is { } template && IsOuterwearEquip(template.Genre);

    public static bool IsHorseEquipItem(int goodsID) => ItemTemplates.Find(goodsID) is { } template && IsHorseEquipGenre(template.Genre);

    public static bool IsStone(int goodsID) => ItemTemplates.Find(goodsID) is { } template && IsStoneGenre(template.Genre);

    public static bool IsPet(int goodsID) => ItemTemplates.Find(goodsID) is { Genre: (sbyte)KE_ITEM_GENRE.item_pet };

    /// <summary>The five-element seal (detail type 16).</summary>
    public static bool IsSignet(int goodsID) => ItemTemplates.Find(goodsID) is { DetailType: (short)KE_ITEM_EQUIP_DETAILTYPE.equip_signet };

    public static bool IsDiscountCoupon(int goodsID) => ItemTemplates.Find(goodsID) is { ParticularType: >= 1550 and <= 1554 };

    /// <summary>A medicine, or a script item (one with a script, or a pet).</summary>
    public static bool IsItemCanUse(int goodsID) => ItemTemplates.Find(goodsID) is { } template && (template.IsMedicine || template.IsScriptItem);

    // Tests on an owned item.

    /// <summary>Enhanced equipment is never sold; otherwise the template's bind type decides.</summary>
    public static bool IsCanBeSold(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { } template)
        {
            return false;
        }

        if (IsEquip(item!.GoodsID) && item.Forge_level > 0)
        {
            return false;
        }

        return IsItemCanBeSold(template.BindType);
    }

    /// <summary>
    /// Whether the player's own character may wear the item: it must be wearable equipment and meet
    /// every requirement of its template in list order. Without a role record nothing can be worn.
    /// </summary>
    public static bool IsCanUseEquip(GoodsData? item)
    {
        if (ItemTemplates.Of(item) is not { IsEquip: true } template)
        {
            return false;
        }

        if (template.ListReqProp is not { } requirements)
        {
            return true;
        }

        var role = ItemTemplates.OwnRole;
        foreach (var requirement in requirements)
        {
            if (requirement is not null && !MeetsRequirement(role, requirement))
            {
                return false;
            }
        }

        return true;
    }

    // Look-ups and texts.

    /// <summary>The equipment type of a detail type: the detail type itself.</summary>
    public static int GetEquipType(int detailType) => detailType;

    /// <summary>The worn slot of an equipment detail type; the weapon slot (3) for values outside 1 to 20.</summary>
    public static int GetEquipPositionByEquipType(int detailType) =>
        detailType is >= 1 and <= 20 ? Loader.g_anEquipPos[detailType] : (int)KE_EQUIP_POSITION.emEQUIPPOS_WEAPON;

    public static string GetEquipTypeString(int detailType) => detailType is >= 1 and <= 20 ? EquipTypeTexts[detailType] : "Chưa mở";

    public static string GetEquipPositionString(int slot) =>
        slot >= 0 && slot < EquipSlotTexts.Length ? EquipSlotTexts[slot] : "Chưa mở";

    public static string GetPetEquipTypeString(int slot) =>
        slot >= 0 && slot < PetEquipSlotTexts.Length ? PetEquipSlotTexts[slot] : "Chưa rõ";

    /// <summary>The name of a weapon kind; none for the group values and every unlisted kind.</summary>
    public static string? GetWeaponKind(int category) => (KE_EQUIP_WEAPON_CATEGORY)category switch
    {
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAND => "Triền thủ",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_SWORD => "Kiếm",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_KNIFE => "Đao",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_STICK => "Côn",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_SPEAR => "Thương",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_HAMMER => "Chùy",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_FLYBAR => "Phi đao",
        KE_EQUIP_WEAPON_CATEGORY.emKEQUIP_WEAPON_CATEGORY_ARROW => "Tụ tiễn",
        _ => null,
    };

    /// <summary>
    /// The requirement lines of an equipment tooltip, each ending in a line break; a requirement the
    /// player does not meet is drawn in "#5d8bda". Level and sex lines come in list order; the
    /// faction, branch and element lines follow, and only when the required faction is in
    /// <see cref="Loader.Factions"/>. Without a role record every requirement shows as unmet.
    /// Faction, branch and element names are escaped for rich text.
    /// </summary>
    public static string BuildEquipRequiration(List<ReqProp>? requirements)
    {
        if (requirements is null)
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        var role = ItemTemplates.OwnRole;
        int branch = -1, faction = -1, element = -1;
        foreach (var requirement in requirements)
        {
            if (requirement is null)
            {
                continue;
            }

            int value = requirement.ReqPropValue;
            switch ((KE_ITEM_REQUIREMENT)requirement.ReqPropType)
            {
                case KE_ITEM_REQUIREMENT.emEQUIP_REQ_LEVEL:
                    var level = value.ToString(CultureInfo.InvariantCulture);
                    text.Append(role is not null && role.Level >= value
                        ? "Yêu cầu cấp độ: " + level
                        : "Yêu cầu cấp độ: " + UnmetRequirementColor + level + RequirementColorEnd);
                    text.Append('\n');
                    break;
                case KE_ITEM_REQUIREMENT.emEQUIP_REQ_SEX:
                    text.Append(role is not null && role.RoleSex == value
                        ? "Giới tính: " + SexToString(role.RoleSex)
                        : "Giới tính: " + UnmetRequirementColor + SexToString(value) + RequirementColorEnd);
                    text.Append('\n');
                    break;
                case KE_ITEM_REQUIREMENT.emEQUIP_REQ_ROUTE:
                    branch = value;
                    break;
                case KE_ITEM_REQUIREMENT.emEQUIP_REQ_FACTION:
                    faction = value;
                    break;
                case KE_ITEM_REQUIREMENT.emEQUIP_REQ_SERIES:
                    element = value;
                    break;
            }
        }

        if (Loader.Factions.TryGetValue(faction, out var factionData))
        {
            AppendFactionLines(text, role, factionData, branch, element);
        }

        return text.ToString();
    }

    private static void AppendFactionLines(StringBuilder text, RoleData? role, FactionXML faction, int branch, int element)
    {
        var factionName = RichTextParser.Escape(faction.Name);
        text.Append(role is not null && role.FactionID == faction.ID
            ? "Yêu cầu phái: " + factionName
            : "Yêu cầu phái: " + UnmetRequirementColor + factionName + RequirementColorEnd);
        text.Append('\n');

        if (faction.Subs.TryGetValue(branch, out var sub))
        {
            var subName = RichTextParser.Escape(sub.Name);
            text.Append(role is not null && role.SubID == sub.ID
                ? "Yêu cầu nhánh: " + subName
                : "Yêu cầu nhánh: " + UnmetRequirementColor + subName + RequirementColorEnd);
            text.Append('\n');
        }

        if (element != -1)
        {
            var elementName = RichTextParser.Escape(GetElementString(element, out var color));
            text.Append(faction.Elemental == element
                ? "Yêu cầu ngũ hành: <color=#" + ItemColors.ToHex(color) + ">" + elementName + RequirementColorEnd
                : "Yêu cầu ngũ hành: " + UnmetRequirementColor + elementName + RequirementColorEnd);
            text.Append('\n');
        }
    }

    private static bool MeetsRequirement(RoleData? role, ReqProp requirement)
    {
        int value = requirement.ReqPropValue;
        return (KE_ITEM_REQUIREMENT)requirement.ReqPropType switch
        {
            KE_ITEM_REQUIREMENT.emEQUIP_REQ_ROUTE => role is not null && role.SubID == value,
            KE_ITEM_REQUIREMENT.emEQUIP_REQ_LEVEL => role is not null && role.Level >= value,
            KE_ITEM_REQUIREMENT.emEQUIP_REQ_FACTION => role is not null && role.FactionID == value,
            KE_ITEM_REQUIREMENT.emEQUIP_REQ_SERIES => role is not null
                && Loader.Factions.TryGetValue(role.FactionID, out var faction) && faction.Elemental == value,
            KE_ITEM_REQUIREMENT.emEQUIP_REQ_SEX => role is not null && role.RoleSex == value,
            _ => true,
        };
    }

    private static bool IsEnhanceableDetailType(int detailType) =>
        detailType is < (int)KE_ITEM_EQUIP_DETAILTYPE.equip_book
        or (int)KE_ITEM_EQUIP_DETAILTYPE.equip_swing
        or (int)KE_ITEM_EQUIP_DETAILTYPE.equip_essence;
}
