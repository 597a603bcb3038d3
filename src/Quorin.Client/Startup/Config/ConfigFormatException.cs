namespace Quorin.Client.Startup;

/// <summary>A configuration record that cannot be read: a required attribute or element is missing, or a value is malformed.</summary>
public sealed class ConfigFormatException : FormatException
{
    public ConfigFormatException(string message)
        : base(message)
    {
    }
}
