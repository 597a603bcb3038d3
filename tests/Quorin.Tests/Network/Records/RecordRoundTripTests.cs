/*
 * Sends each type in RecordSamples.RecordTypes through DataHelper twice, once filled with samples
 * and once at its defaults. The theories receive type names and look the type up again. Encode and
 * Decode close DataHelper's generic methods by reflection, because the type is known only at run
 * time.
 */
using System.Reflection;
using ProtoBuf;
using Quorin.Network;
using Xunit;

namespace Quorin.Tests.Network.Records;

public sealed class RecordRoundTripTests
{
    public static TheoryData<string> RecordTypeNames()
    {
        var data = new TheoryData<string>();
        foreach (var type in RecordSamples.RecordTypes)
        {
            data.Add(type.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RecordTypeNames))]
    public void A_record_filled_from_the_sample_table_comes_back_with_the_same_values(string typeName)
    {
        var type = RecordSamples.RecordType(typeName);
        object sample = RecordSamples.Create(type);

        byte[] bytes = Encode(type, sample);
        object? back = Decode(type, bytes);

        Assert.NotEmpty(bytes);
        RecordSamples.AssertEquivalent(sample, back, typeName);
        // Encoding the decoded record again also covers wire members that AssertEquivalent does
        // not visit, such as private ones.
        Assert.Equal(Wire.Hex(bytes), Wire.Hex(Encode(type, back!)));
    }

    [Theory]
    [MemberData(nameof(RecordTypeNames))]
    public void A_record_at_its_defaults_is_an_empty_body_and_an_empty_body_is_no_record(string typeName)
    {
        var type = RecordSamples.RecordType(typeName);
        object fresh = Activator.CreateInstance(type, nonPublic: true)!;

        var general = new MemoryStream();
        // Calls the serializer directly as well, so both it and DataHelper must write nothing for
        // a fresh record.
        Serializer.NonGeneric.Serialize(general, fresh);

        Assert.Empty(general.ToArray());
        Assert.Empty(Encode(type, fresh));
        Assert.Null(Decode(type, []));
    }

    /// <summary>
    /// The lookup is by name alone, so a second public overload of ObjectToBytes would make
    /// GetMethod throw.
    /// </summary>
    private static byte[] Encode(Type type, object record) =>
        (byte[])typeof(DataHelper).GetMethod(nameof(DataHelper.ObjectToBytes))!.MakeGenericMethod(type).Invoke(null, [record])!;

    private static object? Decode(Type type, byte[] bytes) =>
        typeof(DataHelper).GetMethod(nameof(DataHelper.BytesToObject))!.MakeGenericMethod(type).Invoke(null, [bytes, 0, bytes.Length]);
}
