namespace Quorin.Client.Commands;

/// <summary>The body a command's handler expects: the ':'-split text fields, the record bytes, or none read.</summary>
public enum NetBody
{
    Text,
    Record,
    None,
}
