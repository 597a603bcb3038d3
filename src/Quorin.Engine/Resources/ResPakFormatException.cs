namespace Quorin.Engine.Resources;

/// <summary>
/// A package could not be read: wrong signature, damaged archive, missing or malformed manifest, an
/// entry the manifest names but the archive lacks, or a name that would leave the package.
/// The message is plain and names the package.
/// </summary>
public sealed class ResPakFormatException : Exception
{
    public ResPakFormatException(string message)
        : base(message)
    {
    }

    public ResPakFormatException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
