using Quorin.Client.Startup;
using Xunit;
using static Quorin.Client.Startup.Elemental;

namespace Quorin.Tests.Startup.Config;

public class SeriesTableTests
{
    [Theory]
    [InlineData(METAL, WATER, WOOD, EARTH, FIRE)]
    [InlineData(WOOD, FIRE, EARTH, WATER, METAL)]
    [InlineData(WATER, WOOD, FIRE, METAL, EARTH)]
    [InlineData(FIRE, EARTH, METAL, WOOD, WATER)]
    [InlineData(EARTH, METAL, WATER, FIRE, WOOD)]
    [InlineData(NONE, NONE, NONE, NONE, NONE)]
    public void Each_element_has_its_four_relations(Elemental element, Elemental generates, Elemental overcomes, Elemental generatedBy, Elemental overcomeBy)
    {
        Loader.LoadAccrueSeries();
        Assert.Equal((int)generates, Loader.g_nAccrueSeries[(int)element]);
        Assert.Equal((int)overcomes, Loader.g_nConquerSeries[(int)element]);
        Assert.Equal((int)generatedBy, Loader.g_nAccruedSeries[(int)element]);
        Assert.Equal((int)overcomeBy, Loader.g_nConqueredSeries[(int)element]);
    }

    [Theory]
    [InlineData((int)METAL, (int)WATER, true, false)]
    [InlineData((int)METAL, (int)WOOD, false, true)]
    [InlineData((int)FIRE, (int)EARTH, true, false)]
    [InlineData((int)FIRE, (int)METAL, false, true)]
    [InlineData((int)WATER, (int)METAL, false, false)]
    [InlineData(6, 0, false, false)]
    [InlineData(6, (int)METAL, false, false)]
    [InlineData(-1, 0, false, false)]
    [InlineData(int.MaxValue, 0, false, false)]
    public void Generating_and_overcoming_rules(int source, int target, bool accrues, bool conquers)
    {
        Assert.Equal(accrues, Loader.g_IsAccrue(source, target));
        Assert.Equal(conquers, Loader.g_IsConquer(source, target));
    }

    [Fact]
    public void Generating_and_generated_by_are_inverse()
    {
        for (var element = 1; element <= 5; element++)
        {
            Assert.Equal(element, Loader.g_nAccruedSeries[Loader.g_nAccrueSeries[element]]);
            Assert.Equal(element, Loader.g_nConqueredSeries[Loader.g_nConquerSeries[element]]);
        }
    }
}
