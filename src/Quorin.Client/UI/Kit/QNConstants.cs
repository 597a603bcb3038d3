namespace Quorin.Client;

/// <summary>Effect numbers kept with the effect table's own; nothing in this client plays them.</summary>
public static class QNConstants
{
    public const int EFFECT_LEVELUP = 100000;
    public const int EFFECT_RANKUP = 100001;
    public const int EFFECT_TARGET = 100002;
}
