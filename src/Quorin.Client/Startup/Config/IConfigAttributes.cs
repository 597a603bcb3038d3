namespace Quorin.Client.Startup;

/// <summary>
/// A record that takes its attributes one by one, so that it reads the same from a parsed element
/// and straight from a reader (<see cref="ConfigAttributeReader"/>); the large tables read that way.
/// </summary>
public interface IConfigAttributes
{
    /// <summary>
    /// Takes one attribute. A name the record does not know is ignored; a malformed value throws a
    /// <see cref="ConfigFormatException"/> naming the attribute (the caller adds the element).
    /// </summary>
    void Take(string name, ConfigAttributeValue value);
}
