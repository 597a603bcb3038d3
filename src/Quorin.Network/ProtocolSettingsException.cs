namespace Quorin.Network;

/// <summary>The protocol settings file is missing, malformed or holds a value out of range.</summary>
public sealed class ProtocolSettingsException : Exception
{
    public ProtocolSettingsException(string message)
        : base(message)
    {
    }

    public ProtocolSettingsException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
