namespace Quorin.Network.Records;

/// <summary>
/// Marks a record member that holds a secret (token, session identifier, signature, receipt):
/// it is masked in every text form of the record and must never be logged or shown.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SensitiveAttribute : Attribute
{
}
