namespace Quorin.Sandbox.Content;

/// <summary>
/// Settings of the content server (section "Content"): the folder it serves, laid out as
/// "{device}/Version.xml", "{device}/{update list}" and "{device}/Zip/{file}"; the country code
/// the lookup answers; and faults to inject from the start.
/// </summary>
public sealed class SandboxContentOptions
{
    public string ContentFolder { get; set; } = string.Empty;

    public string CountryCode { get; set; } = "VN";

    public List<SandboxFaultRule> Faults { get; set; } = new();
}
