namespace Quorin.Network;

/// <summary>
/// A record that writes its own wire form instead of going through the general serializer.
/// <see cref="DataHelper.ObjectToBytes{T}"/> sends the result as it is, never compressed.
/// </summary>
public interface IProtoBuffData
{
    byte[] toBytes();
}
