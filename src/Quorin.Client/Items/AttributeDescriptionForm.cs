namespace Quorin.Client.Items;

/// <summary>
/// How the three values a, b, c of a magic attribute go into its description text: which values,
/// in which order, and in which form (signed "+5"/"-5", negated, plain, seconds from frames).
/// </summary>
public enum AttributeDescriptionForm
{
    /// <summary>The kind has no description: "".</summary>
    None,

    /// <summary>{0} = signed a.</summary>
    Signed,

    /// <summary>{0} = signed −a (a resistance that shortens or lowers the effect).</summary>
    Negated,

    /// <summary>{0} = a.</summary>
    Plain,

    /// <summary>{0} = signed a, {1} = b.</summary>
    SignedAndPlain,

    /// <summary>{0} = signed a, {1} = b frames in seconds.</summary>
    SignedAndSeconds,

    /// <summary>{0} = a, {1} = b, {2} = c.</summary>
    ThreePlain,

    /// <summary>{0} = a, {1} = c.</summary>
    FirstAndThird,

    /// <summary>The description unchanged, no values.</summary>
    TextOnly,

    /// <summary>{0} = a, {1} = b frames in seconds.</summary>
    PlainAndSeconds,

    /// <summary>{0} = b, {1} = a, {2} = c.</summary>
    SecondFirstThird,

    /// <summary>{0} = signed a, {1} = b, {2} = c.</summary>
    SignedAndTwoPlain,

    /// <summary>{0} = signed a, {1} = signed b, {2} = signed c.</summary>
    ThreeSigned,

    /// <summary>{0} = the side ("ngoại" for c = 1, "nội" for c = 2, else "nội ngoại"), {1} = a.</summary>
    IgnoreSkillSide,

    /// <summary>{0} = a frames in seconds.</summary>
    SecondsOnly,

    /// <summary>{0} = a, {1} = b.</summary>
    FirstAndSecond,

    /// <summary>{0} = the name of state a, {1} = b hundredths cut to one decimal, {2} = c.</summary>
    StateByDistance,

    /// <summary>{0} = signed a, {1} = b × c (a push or pull distance).</summary>
    SignedAndProduct,
}
