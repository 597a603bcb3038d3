namespace Quorin.Client.Startup;

/// <summary>A downloaded or configured name that would leave its folder (D12).</summary>
public sealed class UnsafePathException(string name)
    : IOException($"The path \"{name}\" is refused: it does not stay inside its folder.")
{
    public string Name { get; } = name;
}
