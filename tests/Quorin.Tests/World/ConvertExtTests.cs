/*
 * Checks that text which does not hold a whole 32-bit integer converts to 0 instead of throwing.
 */
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

public sealed class ConvertExtTests
{
    /// <summary>
    /// 2147483648 is one above int.MaxValue and gives 0, not a wrapped negative number.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("  -7 ", -7)]
    [InlineData("\t+12\n", 12)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("2147483648", 0)]
    [InlineData("1.5", 0)]
    [InlineData("1 2", 0)]
    [InlineData("0x10", 0)]
    [InlineData("mười", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Text_is_a_trimmed_decimal_integer_or_zero(string? text, int expected) =>
        Assert.Equal(expected, ConvertExt.SafeConvertToInt32(text));
}
