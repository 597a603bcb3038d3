/*
 * Wraps an XmlReader and answers through it, except that ReadValueChunk is served here in pieces
 * of at most chunk characters. The inner reader stays the only source of position and values; this
 * class adds just the current value and how far it has been handed out. The overrides that step or
 * reposition the inner reader go through Moved, which drops both, so the next chunk starts at the
 * beginning of the new node's value.
 */
using System.Xml;

namespace Quorin.Tests.Startup.Config;

/// <summary>
/// A reader over another that hands values over through <see cref="ReadValueChunk"/> a few
/// characters at a time, as a reader other than the base library's parser may.
/// </summary>
internal sealed class ChunkedValueReader(XmlReader inner, int chunk) : XmlReader
{
    /// <summary>
    /// Null until the first chunk at a position is asked for; _offset counts the characters of it
    /// already handed out.
    /// </summary>
    private string? _value;
    private int _offset;

    public override bool CanReadValueChunk => true;
    public override int AttributeCount => inner.AttributeCount;
    public override string BaseURI => inner.BaseURI;
    public override int Depth => inner.Depth;
    public override bool EOF => inner.EOF;
    public override bool IsEmptyElement => inner.IsEmptyElement;
    public override string LocalName => inner.LocalName;
    public override string NamespaceURI => inner.NamespaceURI;
    public override XmlNameTable NameTable => inner.NameTable;
    public override XmlNodeType NodeType => inner.NodeType;
    public override string Prefix => inner.Prefix;
    public override ReadState ReadState => inner.ReadState;
    public override string Value => inner.Value;

    public override int ReadValueChunk(char[] buffer, int index, int count)
    {
        _value ??= inner.Value;
        // The piece is bounded by the chunk size, the caller's room and what is left. With chunk 3
        // and a value of 7 characters, calls with ample room return 3, 3, 1 and then 0, which
        // tells the caller that the value has ended.
        var length = Math.Min(Math.Min(chunk, count), _value.Length - _offset);
        _value.CopyTo(_offset, buffer, index, length);
        _offset += length;
        return length;
    }

    public override string GetAttribute(int i) => inner.GetAttribute(i);
    public override string? GetAttribute(string name) => inner.GetAttribute(name);
    public override string? GetAttribute(string name, string? namespaceURI) => inner.GetAttribute(name, namespaceURI);
    public override string? LookupNamespace(string prefix) => inner.LookupNamespace(prefix);
    public override bool MoveToAttribute(string name) => Moved(inner.MoveToAttribute(name));
    public override bool MoveToAttribute(string name, string? ns) => Moved(inner.MoveToAttribute(name, ns));
    public override bool MoveToElement() => Moved(inner.MoveToElement());
    public override bool MoveToFirstAttribute() => Moved(inner.MoveToFirstAttribute());
    public override bool MoveToNextAttribute() => Moved(inner.MoveToNextAttribute());
    public override bool Read() => Moved(inner.Read());
    public override bool ReadAttributeValue() => Moved(inner.ReadAttributeValue());
    public override void ResolveEntity() => inner.ResolveEntity();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>
    /// Runs after the inner call whatever that returned, so chunks start over from the first
    /// character after a failed move too.
    /// </summary>
    private bool Moved(bool moved)
    {
        _value = null;
        _offset = 0;
        return moved;
    }
}
