/*
 * Checks the two mappings between sixteen and eight facings, first as full tables and then
 * chained. Folding loses detail, so a round trip restores a facing only if it is one of the eight
 * main ones. Values that are no facing, such as None and Count, end at down-right in both
 * directions.
 */
using Quorin.Client;
using Quorin.Client.World;
using Xunit;

namespace Quorin.Tests.World;

public sealed class DirectionConversionTests
{
    /// <summary>
    /// An in-between facing goes to its neighbouring diagonal, never to the straight side:
    /// Down_Down_Left lies between Down and Down_Left and becomes DOWN_LEFT.
    /// </summary>
    [Theory]
    [InlineData(Direction16.Down, Direction.DOWN)]
    [InlineData(Direction16.Down_Down_Left, Direction.DOWN_LEFT)]
    [InlineData(Direction16.Down_Left, Direction.DOWN_LEFT)]
    [InlineData(Direction16.Down_Up_Left, Direction.DOWN_LEFT)]
    [InlineData(Direction16.Left, Direction.LEFT)]
    [InlineData(Direction16.Up_Down_Left, Direction.UP_LEFT)]
    [InlineData(Direction16.Up_Left, Direction.UP_LEFT)]
    [InlineData(Direction16.Up_Up_Left, Direction.UP_LEFT)]
    [InlineData(Direction16.Up, Direction.UP)]
    [InlineData(Direction16.Up_Up_Right, Direction.UP_RIGHT)]
    [InlineData(Direction16.Up_Right, Direction.UP_RIGHT)]
    [InlineData(Direction16.Up_Down_Right, Direction.UP_RIGHT)]
    [InlineData(Direction16.Right, Direction.RIGHT)]
    [InlineData(Direction16.Down_Up_Right, Direction.DOWN_RIGHT)]
    [InlineData(Direction16.Down_Right, Direction.DOWN_RIGHT)]
    [InlineData(Direction16.Down_Down_Right, Direction.DOWN_RIGHT)]
    [InlineData(Direction16.None, Direction.DOWN_RIGHT)]
    [InlineData(Direction16.Count, Direction.DOWN_RIGHT)]
    public void Sixteen_facings_fold_to_eight_with_the_in_between_ones_on_the_diagonal(Direction16 dir16, Direction expected) =>
        Assert.Equal(expected, QNGlobal.Dir16ToDir8(dir16));

    [Theory]
    [InlineData(Direction.DOWN, Direction16.Down)]
    [InlineData(Direction.DOWN_LEFT, Direction16.Down_Left)]
    [InlineData(Direction.LEFT, Direction16.Left)]
    [InlineData(Direction.UP_LEFT, Direction16.Up_Left)]
    [InlineData(Direction.UP, Direction16.Up)]
    [InlineData(Direction.UP_RIGHT, Direction16.Up_Right)]
    [InlineData(Direction.RIGHT, Direction16.Right)]
    [InlineData(Direction.DOWN_RIGHT, Direction16.Down_Right)]
    [InlineData(Direction.NONE, Direction16.Down_Right)]
    [InlineData(Direction.Count, Direction16.Down_Right)]
    public void Eight_facings_open_to_sixteen_with_anything_else_down_right(Direction dir, Direction16 expected) =>
        Assert.Equal(expected, QNGlobal.Dir8ToDir16(dir));

    [Fact]
    public void Folding_and_opening_again_keeps_only_the_even_facings()
    {
        // The loop relies on the enum running without gaps from Down up to Count, with the eight
        // main facings on even values. Down_Down_Left, an odd one, folds to DOWN_LEFT and opens to
        // Down_Left, so it does not come back as itself.
        for (var d = Direction16.Down; d < Direction16.Count; d++)
        {
            var back = QNGlobal.Dir8ToDir16(QNGlobal.Dir16ToDir8(d));
            Assert.Equal((int)d % 2 == 0, back == d);
        }
    }
}
