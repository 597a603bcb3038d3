/*
 * Holds the looks and builds of the sample's creatures and people, and turns an appearance code
 * into the MonsterFigure that draws it. Figure tries its fixed codes first, then People, and
 * throws for a code found in neither. The Draw functions it returns do their work only when
 * called, once per frame by MonsterSheets.Body. Beasts, the snake, the bird and the gathered
 * things ignore the direction and view passed to Draw and leave the turning to the later render,
 * while the human-shaped figures need both to pose and assemble the body.
 */
namespace Quorin.ContentBuilder.Art.Figures;

/// <summary>
/// How each appearance of the sample monster table is drawn: every monster kind its own shape and
/// colour (a grey wolf, a wild boar, a venomous snake, a mountain monkey, a bandit and his chief, a
/// tiger cub, a white crane), the grown tiger a wearer of the tiger mask is seen as, the people of
/// the world in robes and hats with what their trade holds, and the two things that can be gathered.
/// </summary>
public static class SampleMonsters
{
    /// <summary>
    /// Sizes alone are set here; the wolf's colours are the defaults of BeastLook, so changing a
    /// default there recolours the wolf along with any other look that leaves it unset.
    /// </summary>
    public static readonly BeastLook Wolf = new() { BodyRadius = 8.5f, HeadRadius = 7.2f, SnoutLength = 8.5f, SnoutRadius = 3.3f, EarLength = 6.5f, LegLength = 12 };

    /// <summary>
    /// The neck goes 8 forward and only 2 up, against 4 and 5 for the tiger cub, which carries the
    /// head low in front of the heavy body. Body radius 10 over legs of 9 keeps it close to the
    /// ground.
    /// </summary>
    public static readonly BeastLook Boar = new()
    {
        Fur = 0x5E4536FF,
        Belly = 0x7A6050FF,
        Ridge = 0x2E2420FF,
        Eyes = 0xE04030FF,
        Nose = 0xC89090FF,
        Tusks = 0xF4EEDCFF,
        BodyLength = 24,
        BodyRadius = 10,
        LegLength = 9,
        LegRadius = 2.8f,
        HeadRadius = 7,
        SnoutLength = 6,
        SnoutRadius = 3.6f,
        NeckUp = 2,
        NeckForward = 8,
        EarLength = 4,
        TailLength = 6,
        TailRadius = 1.2f,
    };

    /// <summary>
    /// Must stay declared above Tiger, whose initializer copies it: static fields are set in the
    /// order they are written, so the other way round Tiger would copy a value not yet set. Belly,
    /// stripes, eyes, nose, neck and ear length pass on to the grown tiger, so a change to one of
    /// them here shows on both.
    /// </summary>
    public static readonly BeastLook TigerCub = new()
    {
        Fur = 0xE08A2EFF,
        Belly = 0xF6ECDCFF,
        Stripes = 0x2A1E18FF,
        Eyes = 0x70C040FF,
        Nose = 0xD07A80FF,
        BodyLength = 16,
        BodyRadius = 6.5f,
        LegLength = 8,
        LegRadius = 2.4f,
        HeadRadius = 7,
        SnoutLength = 2.5f,
        SnoutRadius = 3.2f,
        NeckUp = 5,
        NeckForward = 4,
        EarLength = 4.5f,
        RoundEars = true,
        TailLength = 12,
        TailRadius = 1.8f,
    };

    /// <summary>The grown tiger a wearer of the carved tiger mask becomes: the cub's colours on a larger, longer body.</summary>
    public static readonly BeastLook Tiger = TigerCub with
    {
        Fur = 0xE8962EFF,
        BodyLength = 24,
        BodyRadius = 8.5f,
        LegLength = 11,
        LegRadius = 3,
        HeadRadius = 8,
        SnoutLength = 4,
        SnoutRadius = 3.8f,
        RoundEars = true,
        TailLength = 16,
        TailRadius = 2,
    };

    /// <summary>
    /// Belt and buckle share one red, so the buckle does not stand out and the belt reads as a
    /// plain sash. The sabre is not part of the look: Figure passes it to PersonArt.Armed as a
    /// separate WeaponLook.
    /// </summary>
    public static readonly HumanLook Bandit = new()
    {
        Skin = 0xC89060FF,
        Tunic = 0x4A4038FF,
        Sleeve = 0x4A4038FF,
        Trim = 0x2A2420FF,
        Belt = 0xB02828FF,
        Buckle = 0xB02828FF,
        Trousers = 0x2A2624FF,
        Boots = 0x1E1A18FF,
        Hat = HatKind.Headband,
        HatColor = 0xC02828FF,
        Mask = 0x302A28FF,
        BareArms = true,
    };

    /// <summary>
    /// Plates, cape, beard and horned hat set him apart from his bandit, since both go through the
    /// same PersonArt.Armed. His hammer's fitting in Figure repeats the gold of the trim and
    /// buckle, 0xD0A040FF, so change these together to keep them matched.
    /// </summary>
    public static readonly HumanLook Chief = new()
    {
        Skin = 0xC08058FF,
        Tunic = 0x6A1E1EFF,
        Sleeve = 0x3A3A40FF,
        Trim = 0xD0A040FF,
        Belt = 0x2A2020FF,
        Buckle = 0xD0A040FF,
        Trousers = 0x3A2A28FF,
        Boots = 0x1E1A18FF,
        Beard = 0x1E1614FF,
        Hat = HatKind.Horned,
        HatColor = 0x505560FF,
        Plates = 0x70747EFF,
        Cape = 0xA02020FF,
    };

    /// <summary>
    /// Sizes not named here, such as the shoulder width and limb thickness, follow HumanBuild.Male
    /// and change with it.
    /// </summary>
    public static readonly HumanBuild BigMan = HumanBuild.Male with { Scale = 1.08f, ChestWidth = 11, HipWidth = 9 };

    /// <summary>
    /// A lower scale than the bandit's, 0.95 against 1.08, with a wider chest and hips and its own
    /// shoulders and limbs, makes him stocky rather than tall. PersonArt.Armed also hands the scale
    /// to WeaponArt, so it affects his hammer too.
    /// </summary>
    public static readonly HumanBuild Chieftain = HumanBuild.Male with { Scale = 0.95f, ChestWidth = 12.5f, HipWidth = 10, ShoulderWidth = 11.5f, ArmThickness = 4.2f, LegThickness = 4.8f };

    /// <summary>The people of the world, by appearance code: their look and what they hold.</summary>
    public static readonly IReadOnlyDictionary<string, (HumanLook Look, NpcProp Prop)> People = new Dictionary<string, (HumanLook, NpcProp)>(StringComparer.Ordinal)
    {
        // A new person needs only an entry here, as Figure looks up codes it does not list itself.
        // Codes are compared ordinally, so case matters, and a repeated key silently replaces the
        // earlier entry because the initializer assigns by index. Female in the look also selects
        // the female build in Figure, and the prop decides both the pose and the thing drawn in
        // the hand.
        ["n_truonglang"] = (new HumanLook { Hair = 0xE4E4E0FF, Beard = 0xF0F0ECFF, Robe = true, Tunic = 0x7A5230FF, Sleeve = 0x7A5230FF, Trim = 0xD8B050FF, Hat = HatKind.Elder, HatColor = 0x3A2A20FF, HairStyle = HairStyle.Cropped, Skin = 0xE0B088FF }, NpcProp.Staff),
        ["n_thoren"] = (new HumanLook { Skin = 0xC88A5CFF, Tunic = 0x50505AFF, Apron = 0x6A4A30FF, BareArms = true, Hat = HatKind.Headband, HatColor = 0x506080FF, Trousers = 0x3A3030FF, HairStyle = HairStyle.Cropped }, NpcProp.Hammer),
        ["n_bathuoc"] = (new HumanLook { Female = true, Hair = 0x9A9A9AFF, HairStyle = HairStyle.LowBun, Robe = true, Tunic = 0x4E8A5AFF, Sleeve = 0x4E8A5AFF, Trim = 0xE8DCB0FF, Belt = 0x8A6A40FF, Mouth = 0xA04040FF, Skin = 0xE8BE98FF }, NpcProp.Gourd),
        ["n_xaphu"] = (new HumanLook { Tunic = 0x5A7090FF, Sleeve = 0x5A7090FF, Hat = HatKind.Conical, HatColor = 0xD8C080FF, Trousers = 0x3A3A48FF }, NpcProp.Whip),
        ["n_sugia"] = (new HumanLook { Robe = true, Tunic = 0xA02830FF, Sleeve = 0xA02830FF, Trim = 0xE8C050FF, Belt = 0xE8C050FF, Hat = HatKind.Official, HatColor = 0x1E1E24FF, Beard = 0x2A1E18FF }, NpcProp.Scroll),
        ["n_thosan"] = (new HumanLook { Tunic = 0x5A6A3AFF, Sleeve = 0x5A6A3AFF, Trim = 0x8A7048FF, Hat = HatKind.Fur, HatColor = 0x8A6A4AFF, Beard = 0x8A8A88FF, Trousers = 0x4A3A2AFF }, NpcProp.Bow),
        ["n_thuongnhan"] = (new HumanLook { Robe = true, Tunic = 0x6A3A8AFF, Sleeve = 0x6A3A8AFF, Trim = 0xE0B848FF, Belt = 0xE0B848FF, Hat = HatKind.Round, HatColor = 0x3A2448FF }, NpcProp.Pouch),
    };

    /// <summary>The figure of an appearance code.</summary>
    /// <exception cref="InvalidDataException">The sample draws no figure for the code.</exception>
    public static MonsterFigure Figure(string id) => id switch
    {
        "m_soixam" => new MonsterFigure(80, (action, frame, _, _) => BeastArt.Draw(Wolf, MonsterActions.Beast(action, frame))),
        "m_heorung" => new MonsterFigure(80, (action, frame, _, _) => BeastArt.Draw(Boar, MonsterActions.Beast(action, frame))),
        "mask_tiger" => new MonsterFigure(80, (action, frame, _, _) => BeastArt.Draw(Tiger, MonsterActions.Beast(action, frame))) { Ground = 6 },
        "m_hocon" => new MonsterFigure(64, (action, frame, _, _) => BeastArt.Draw(TigerCub, MonsterActions.Beast(action, frame))) { Ground = 5 },
        "m_randoc" => new MonsterFigure(56, (action, frame, _, _) => SnakeArt.Draw(action, frame).Scaled(1.35f)) { SingleView = new FigureView(-0.7f, -1), Ground = 9 },
        "m_hactrang" => new MonsterFigure(72, (action, frame, _, _) => BirdArt.Draw(action, frame)),
        "m_khinui" => new MonsterFigure(72, (action, frame, dir, view) =>
            ApeArt.Draw(HumanJoints.Solve(Hunched(HumanActions.Pose(MonsterActions.AsPerson(action), WeaponKind.Bare, frame, dir)), ApeArt.Build), view)) { Ground = 8 },
        "m_sontac" => new MonsterFigure(104, (action, frame, dir, view) =>
            PersonArt.Armed(Bandit, BigMan, new WeaponLook(WeaponKind.Blade) { Length = 1.15f, Tassel = 0xB02020FF }, action, frame, dir, view)) { Ground = 10 },
        "m_thulinh" => new MonsterFigure(104, (action, frame, dir, view) =>
            PersonArt.Armed(Chief, Chieftain, new WeaponLook(WeaponKind.Hammer) { Steel = 0x4A4E58FF, Fitting = 0xD0A040FF }, action, frame, dir, view)) { Ground = 10 },
        "g_thaoduoc" => new MonsterFigure(48, (action, frame, _, _) => GrowPointArt.Herb(action, frame).Scaled(1.4f)) { DefaultHeight = 48, Ground = 5 },
        "g_quangsat" => new MonsterFigure(48, (action, frame, _, _) => GrowPointArt.Ore(action, frame).Scaled(1.4f)) { DefaultHeight = 48, Ground = 7 },
        _ when People.TryGetValue(id, out var person) => new MonsterFigure(88, (action, frame, dir, view) =>
            PersonArt.WithProp(person.Look, person.Look.Female ? HumanBuild.Female : HumanBuild.Male, person.Prop, action, frame, dir, view)) { Ground = 10 },
        _ => throw new InvalidDataException($"The sample draws no figure for the appearance '{id}'."),
    };

    /// <summary>
    /// Adds to the action's own lean and nod instead of replacing them, so the movement between
    /// frames survives: a lean of 5 becomes 23 and a nod of 0 becomes -12. It has to run before
    /// HumanJoints.Solve, which places the joints from the pose.
    /// </summary>
    private static HumanPose Hunched(HumanPose pose) => pose with { Lean = pose.Lean + 18, Nod = pose.Nod - 12 };
}
