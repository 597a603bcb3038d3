/*
 * Checks the five-element relation tables that Loader.LoadAccrueSeries fills. The constructor
 * calls it before each case, since the arrays are static and must be filled before they are read.
 * One test reads the four arrays directly, the other goes through the two predicates built for
 * pairs of elements.
 */
using Quorin.Client.Startup;
using Xunit;

namespace Quorin.Tests.Startup.Config;

[Collection(StaticStateCollection.Name)]
public class SeriesTableTests
{
    public SeriesTableTests() => Loader.LoadAccrueSeries();

    [Theory]
    [InlineData(Elemental.METAL, Elemental.WATER, Elemental.WOOD, Elemental.EARTH, Elemental.FIRE)]
    [InlineData(Elemental.WOOD, Elemental.FIRE, Elemental.EARTH, Elemental.WATER, Elemental.METAL)]
    [InlineData(Elemental.WATER, Elemental.WOOD, Elemental.FIRE, Elemental.METAL, Elemental.EARTH)]
    [InlineData(Elemental.FIRE, Elemental.EARTH, Elemental.METAL, Elemental.WOOD, Elemental.WATER)]
    [InlineData(Elemental.EARTH, Elemental.METAL, Elemental.WATER, Elemental.FIRE, Elemental.WOOD)]
    public void Each_element_generates_and_overcomes_its_neighbours(
        Elemental element, Elemental generates, Elemental overcomes, Elemental generatedBy, Elemental overcomeBy)
    {
        // The arrays are indexed by the numeric value of the element and hold the numeric value of
        // its partner, hence the casts on both sides.
        var e = (int)element;
        Assert.Equal(
            [(int)generates, (int)overcomes, (int)generatedBy, (int)overcomeBy],
            [Loader.g_nAccrueSeries[e], Loader.g_nConquerSeries[e], Loader.g_nAccruedSeries[e], Loader.g_nConqueredSeries[e]]);
    }

    /// <summary>
    /// Besides one accruing and one conquering pair, the rows fix the edges: 0 against 0 passes
    /// both tests, while the sources 6 and -1 give false instead of an index exception.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(0, 0, true, true)]
    [InlineData(6, 0, false, false)]
    [InlineData(-1, 0, false, false)]
    public void Accrue_and_conquer_tests(int source, int target, bool accrue, bool conquer)
    {
        Assert.Equal(accrue, Loader.g_IsAccrue(source, target));
        Assert.Equal(conquer, Loader.g_IsConquer(source, target));
    }
}
