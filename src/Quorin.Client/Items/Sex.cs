namespace Quorin.Client.Items;

/// <summary>A character's sex as the appearance rules read it: 0 is male, any other value female.</summary>
public enum Sex
{
    MALE = 0,
    FEMALE = 1,
}
