/*
 * Maps magic attribute kind names to the form that decides how their three values enter the
 * description text; it picks the form only and formats nothing. The kinds sit in one array per
 * form, in a list of pairs for forms with a single kind, and in a loop that composes the state
 * kinds from the state names. Build merges them once, during static initialization, into the
 * dictionary that Of reads. Names match ordinally, so case and spelling count, and a kind may be
 * listed only once across all the sources.
 */
namespace Quorin.Client.Items;

/// <summary>
/// The description form of every magic attribute kind that has a description line, by kind name
/// ("magic_lifemax_v", "state_burn_attack"). The symbol table writes the kind names without their
/// "magic_" prefix ("lifemax_v"), so a symbol is looked up with and without it. Kinds not listed
/// (the skill and missile parameters, automatic skills, enchantments, the crippling state's kinds
/// and any symbol this table does not know) have no line.
/// </summary>
public static class AttributeDescriptionForms
{
    /// <summary>
    /// Of adds this prefix for its second lookup, but the arrays below spell it out in each entry.
    /// Changing the constant alone would leave symbols such as "lifemax_v" without a match.
    /// </summary>
    public const string MagicPrefix = "magic_";
    /// <summary>
    /// Used only by Build to compose keys. State kinds have no "magic_" in front, so Of finds
    /// "state_burn_attack" on its first lookup.
    /// </summary>
    public const string StatePrefix = "state_";

    /// <summary>The fifteen states of the state kinds, in the order of their blocks.</summary>
    public static IReadOnlyList<string> States { get; } =
    [
        "hurt", "weak", "slowall", "burn", "stun", "fixed", "palsy", "slowrun",
        "freeze", "confuse", "knock", "silence", "drag", "zhican", "float",
    ];

    // The crippling state has kinds in the table but no description line.
    private const string CripplingState = "zhican";

    /// <summary>
    /// One signed value: a = 5 puts "+5" into the text. The suffix does not decide the form:
    /// "magic_lifemax_v" belongs here, while "magic_lifepotion_v" also shows b and is listed under
    /// SignedAndPlainKinds. Choose the array by the placeholders of the description, not by the
    /// name.
    /// </summary>
    private static readonly string[] SignedKinds =
    [
        "magic_armordefense_v", "magic_weapondamagemin_v", "magic_weapondamagemax_v", "magic_weaponmagicmin_v",
        "magic_weaponmagicmax_v", "magic_lifemax_v", "magic_lifemax_p", "magic_life_v", "magic_lifereplenish_v",
        "magic_fastlifereplenish_v", "magic_manamax_v", "magic_manamax_p", "magic_mana_v", "magic_manareplenish_v",
        "magic_fastmanareplenish_v", "magic_staminamax_v", "magic_staminamax_p", "magic_stamina_v",
        "magic_staminareplenish_v", "magic_faststaminareplenish_v", "magic_strength_v", "magic_dexterity_v",
        "magic_vitality_v", "magic_energy_v", "magic_poisontimereduce_p", "magic_poisondamagereduce_v",
        "magic_fastwalkrun_p", "magic_fastwalkrun_v", "magic_attackspeed_v", "magic_castspeed_v",
        "magic_meleedamagereturn_v", "magic_meleedamagereturn_p", "magic_rangedamagereturn_v",
        "magic_rangedamagereturn_p", "magic_addphysicsdamage_v", "magic_addfiredamage_v", "magic_addcolddamage_v",
        "magic_addlightingdamage_v", "magic_addphysicsdamage_p", "magic_addphysicsmagic_p", "magic_slowmissile_b",
        "magic_changecamp_b", "magic_lucky_v", "magic_steallifeenhance_p", "magic_stealstaminaenhance_p",
        "magic_deadlystrikeenhance_r", "magic_manashield_p", "magic_adddefense_v", "magic_fatallystrikeenhance_p",
        "magic_attackratingenhance_v", "magic_attackratingenhance_p", "magic_addcoldmagic_v", "magic_addfiremagic_v",
        "magic_addlightingmagic_v", "magic_statusimmunity_b", "magic_expenhance_p", "magic_seriesres_p",
        "magic_seriesconquar_r", "magic_seriesenhance_r", "magic_nomovespeed", "magic_lucky_v_partner",
        "magic_lifereplenish_p", "magic_returnskill_p", "magic_poisondamagereturn_v", "magic_poisondamagereturn_p",
        "magic_poison2decmana_p", "magic_manareplenish_p", "magic_ignoredefenseenhance_v",
        "magic_ignoredefenseenhance_p", "magic_deadlystrikedamageenhance_p", "magic_addexpshare", "magic_subexplose",
        "magic_poisontimeenhance_p", "magic_skilldamageptrim", "magic_seriesenhance", "magic_seriesabate",
        "magic_weaponbasedamagetrim", "magic_skillselfdamagetrim", "magic_skillexpaddtion_p", "magic_damage_added",
        "magic_seriesstate_added", "magic_ignoreresist_p", "magic_defense_state", "magic_ignore_debuff",
        "magic_damage_all_resist", "magic_damage_physics_resist", "magic_damage_poison_resist",
        "magic_damage_cold_resist", "magic_damage_fire_resist", "magic_damage_light_resist",
        "magic_damage_series_resist", "magic_damage_physics_receive_p", "magic_damage_poison_receive_p",
        "magic_damage_cold_receive_p", "magic_damage_fire_receive_p", "magic_damage_light_receive_p",
        "magic_trice_eff_attackrating_v", "magic_trice_eff_attackrating_p", "magic_trice_eff_physicsenhance_p",
        "magic_trice_eff_stealstamina_p",
    ];

    /// <summary>
    /// The sign is turned round, so a = 5 is shown as "-5". The per-state resistances get the same
    /// form in Build.
    /// </summary>
    private static readonly string[] NegatedKinds =
    [
        "magic_defencedeadlystrikedamagetrim", "magic_allseriesstateresisttime", "magic_allseriesstateresistrate",
        "magic_allspecialstateresisttime", "magic_allspecialstateresistrate", "magic_damage_return_receive_p",
    ];

    /// <summary>
    /// The value appears without a plus sign: a = 5 gives "5", where a signed kind gives "+5".
    /// </summary>
    private static readonly string[] PlainKinds =
    [
        "magic_metalskill_v", "magic_woodskill_v", "magic_waterskill_v", "magic_fireskill_v", "magic_earthskill_v",
        "magic_changefeature1", "magic_changefeature2", "magic_stealfeature", "magic_listen_msg",
        "magic_add120skillexpenhance_p", "magic_prop_invincibility", "magic_prop_showhide", "magic_prop_ignoretrap",
        "magic_ignoreinitiative", "magic_infectcurse", "magic_infectpoison", "magic_setblurstate", "magic_protected",
        "magic_removestate", "magic_domainchangeself", "magic_adddomainskill1", "magic_adddomainskill2",
        "magic_adddomainskill3", "magic_stealskillstate", "magic_wastemanap", "magic_hide_all", "magic_clearcd",
        "magic_runattackmany", "magic_attackenhancebycostmana_p", "magic_appenddamage_p",
        "magic_skilladdition_superpose_magic",
    ];

    /// <summary>
    /// Here b is shown as it stands; a kind whose b counts frames belongs in SignedAndSecondsKinds
    /// instead.
    /// </summary>
    private static readonly string[] SignedAndPlainKinds =
    [
        "magic_stealmanaenhance_p", "magic_lifepotion_v", "magic_manapotion_v", "magic_dynamicmagicshield_v",
        "magic_staticmagicshield_v", "magic_staticmagicshieldmax_p", "magic_lifegrow_v", "magic_managrow_v",
        "magic_staminagrow_v", "magic_posionweaken", "magic_trice_eff_steallife_p", "magic_trice_eff_stealmana_p",
    ];

    /// <summary>
    /// The second value is a duration in frames that the text shows in seconds.
    /// "magic_trice_eff_poisondamage_v" has such a duration too but shows a unsigned, so it is
    /// listed in SingleKinds.
    /// </summary>
    private static readonly string[] SignedAndSecondsKinds =
    [
        "magic_addpoisondamage_v", "magic_addpoisonmagic_v", "magic_staticmagicshieldcur_p",
    ];

    /// <summary>
    /// All three values go in unsigned and in their own order, so these descriptions can use {0},
    /// {1} and {2}.
    /// </summary>
    private static readonly string[] ThreePlainKinds =
    [
        "magic_suddendeath", "magic_ignoreattack", "magic_locked", "magic_skilladdition_addhidetime",
        "magic_skilladdition_decreasepercasttime", "magic_skilladdition_addskilllevel",
    ];

    /// <summary>
    /// The middle value is left out and c moves up to {1}: a = 10, b = 3, c = 20 fills {0} with 10
    /// and {1} with 20.
    /// </summary>
    private static readonly string[] FirstAndThirdKinds =
    [
        "magic_addphysicsmagic_v", "magic_expenhance_v", "magic_trice_eff_physicsenhance_v",
        "magic_trice_eff_colddamage_v", "magic_trice_eff_firedamage_v", "magic_trice_eff_lightingdamage_v",
        "magic_trice_eff_magicdamage_v",
    ];

    /// <summary>
    /// These kinds do have a line, shown without values. That differs from leaving a kind out of
    /// the table, which yields None and no line.
    /// </summary>
    private static readonly string[] TextOnlyKinds =
    [
        "magic_addstealfeatureskill", "magic_hide", "magic_removeshield", "magic_skilladdition_keephide",
    ];

    /// <summary>
    /// Each form here has just one kind, so the pair names it directly instead of needing an array.
    /// Order matters in some: for SecondFirstThird, a = 1, b = 2, c = 3 fills the placeholders with
    /// 2, 1, 3.
    /// </summary>
    private static readonly (string Kind, AttributeDescriptionForm Form)[] SingleKinds =
    [
        ("magic_trice_eff_poisondamage_v", AttributeDescriptionForm.PlainAndSeconds),
        ("magic_trice_eff_stealstate", AttributeDescriptionForm.SecondFirstThird),
        ("magic_allskill_v", AttributeDescriptionForm.SignedAndTwoPlain),
        ("magic_revive", AttributeDescriptionForm.ThreeSigned),
        ("magic_ignoreskill", AttributeDescriptionForm.IgnoreSkillSide),
        ("magic_ignoreattackontime", AttributeDescriptionForm.SecondsOnly),
        ("magic_rdclifewithdis", AttributeDescriptionForm.FirstAndSecond),
        ("magic_skilladdition_addmagicbydist", AttributeDescriptionForm.StateByDistance),
    ];

    /// <summary>
    /// Must stay below the arrays and States: static initializers run in textual order, and Build
    /// would meet null collections if it ran earlier. Nothing changes the dictionary after Build
    /// returns.
    /// </summary>
    private static readonly Dictionary<string, AttributeDescriptionForm> FormsByKind = Build();

    /// <summary>The form of a kind name or a table symbol; <see cref="AttributeDescriptionForm.None"/> for anything unknown.</summary>
    public static AttributeDescriptionForm Of(string? symbolName)
    {
        // A null key would make the dictionary lookup throw, so a missing symbol is answered here.
        if (string.IsNullOrEmpty(symbolName))
        {
            return AttributeDescriptionForm.None;
        }

        // Full names such as "magic_lifemax_v" and all state kinds are found on this first try.
        if (FormsByKind.TryGetValue(symbolName, out var form))
        {
            return form;
        }

        // A name that already has the prefix has failed for good. Any other gets one more try:
        // "lifemax_v" becomes "magic_lifemax_v" and gives Signed, while "state_zhican_attack"
        // becomes a key that is not there and gives None.
        return symbolName.StartsWith(MagicPrefix, StringComparison.Ordinal)
            ? AttributeDescriptionForm.None
            : FormsByKind.GetValueOrDefault(MagicPrefix + symbolName, AttributeDescriptionForm.None);
    }

    private static Dictionary<string, AttributeDescriptionForm> Build()
    {
        var forms = new Dictionary<string, AttributeDescriptionForm>(StringComparer.Ordinal);
        Add(forms, SignedKinds, AttributeDescriptionForm.Signed);
        Add(forms, NegatedKinds, AttributeDescriptionForm.Negated);
        Add(forms, PlainKinds, AttributeDescriptionForm.Plain);
        Add(forms, SignedAndPlainKinds, AttributeDescriptionForm.SignedAndPlain);
        Add(forms, SignedAndSecondsKinds, AttributeDescriptionForm.SignedAndSeconds);
        Add(forms, ThreePlainKinds, AttributeDescriptionForm.ThreePlain);
        Add(forms, FirstAndThirdKinds, AttributeDescriptionForm.FirstAndThird);
        Add(forms, TextOnlyKinds, AttributeDescriptionForm.TextOnly);
        foreach (var (kind, form) in SingleKinds)
        {
            // Add, unlike the indexer, throws on a repeated key, so a kind listed twice fails type
            // initialization instead of silently taking the later form.
            forms.Add(kind, form);
        }

        // Fourteen of the fifteen states remain, each with six kinds, which makes 84 entries. A
        // state added to States gets all six without further change here.
        foreach (var state in States.Where(state => state != CripplingState))
        {
            // Push and pull carry a distance (b × c) in place of a duration.
            var moves = state is "knock" or "drag";
            // For "burn", b is a frame count shown in seconds; for "knock", b = 10 and c = 3 show
            // 30.
            forms.Add(StatePrefix + state + "_attack", moves ? AttributeDescriptionForm.SignedAndProduct : AttributeDescriptionForm.SignedAndSeconds);
            forms.Add(StatePrefix + state + "_resisttime", AttributeDescriptionForm.Negated);
            forms.Add(StatePrefix + state + "_resistrate", AttributeDescriptionForm.Negated);
            // Despite the "time" in its name, this kind shows only a signed a, with no conversion
            // from frames.
            forms.Add(StatePrefix + state + "_attacktime", AttributeDescriptionForm.Signed);
            forms.Add(StatePrefix + state + "_attackrate", AttributeDescriptionForm.Signed);
            forms.Add(StatePrefix + state + "_ignore", AttributeDescriptionForm.TextOnly);
        }

        return forms;
    }

    private static void Add(Dictionary<string, AttributeDescriptionForm> forms, string[] kinds, AttributeDescriptionForm form)
    {
        foreach (var kind in kinds)
        {
            forms.Add(kind, form);
        }
    }
}
