namespace Quorin.Client;

/// <summary>
/// Marks the static, parameterless method that puts a static holder (a table, a manager's instance,
/// a seam, a window property) back to its start. <see cref="StaticState.ResetAll"/> runs every
/// marked method, lowest <see cref="Order"/> first; test fixtures call it instead of keeping lists.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ResetsStaticStateAttribute : Attribute
{
    public ResetsStaticStateAttribute(int order = 0)
    {
        Order = order;
    }

    /// <summary>Resets that others depend on run early (connections before the holders they feed).</summary>
    public int Order { get; }
}
