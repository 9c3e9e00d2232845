/*
 * Pins down the arithmetic of the line chart and its axis labels. The first two tests drive a
 * LineChartNode, checking where a value lands relative to the chart's centre and how its store
 * takes values; the last two call the static helpers of ChartCard that pick the axis top and
 * shorten numbers.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Engine;

public class LineChartNodeTests
{
    [Theory]
    // 26 places over 500 units: 20 apart, from the left edge
    [InlineData(26, 0, 0f, -250f, -100f)]
    [InlineData(26, 25, 100f, 250f, 100f)]
    [InlineData(26, 10, 50f, -50f, 0f)]
    // beyond the top or below zero a value stays on the chart
    [InlineData(26, 5, 250f, -150f, 100f)]
    [InlineData(26, 5, -3f, -150f, -100f)]
    // a series longer than its places stretches across
    [InlineData(2, 3, 0f, 250f, -100f)]
    public void A_value_sits_at_its_place_and_height(int slots, int index, float value, float x, float y)
    {
        // Place 10 of 26 is at -250 + 10 * 500 / 25 = -50, and value 50 of 100 is at -100 + 0.5 *
        // 200 = 0.
        var chart = new LineChartNode("Chart", 500, 200) { Slots = slots, Top = 100 };
        // Four values exceed the two slots of the last case, so index 3 becomes the right edge;
        // with 26 slots they change nothing.
        chart.SetValues(new float[4]);
        var p = chart.PointAt(index, value);
        Assert.Equal(new Vec2(x, y), p);
    }

    [Fact]
    public void Values_are_copied_and_the_store_grows_only_when_needed()
    {
        var chart = new LineChartNode("Chart", 100, 100, capacity: 4);
        var values = new float[] { 1, 2, 3 };
        chart.SetValues(values);
        // Changing the source array afterwards must not reach the chart.
        values[0] = 9;
        Assert.Equal(new float[] { 1, 2, 3 }, chart.Values.ToArray());
        // Thirty values exceed the capacity of 4, so the store has to grow without losing the last
        // one.
        chart.SetValues(Enumerable.Range(0, 30).Select(i => (float)i).ToArray());
        Assert.Equal(30, chart.Count);
        Assert.Equal(29f, chart.Values[^1]);
        chart.Clear();
        Assert.Equal(0, chart.Count);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(7f, 10f)]
    [InlineData(365_408f, 500_000f)]
    [InlineData(200_000f, 200_000f)]
    [InlineData(1_000_001f, 2_000_000f)]
    public void The_y_axis_ends_at_one_two_or_five_times_a_power_of_ten(float max, float top)
    {
        // 365408 goes up to 5 * 100000, an exact 200000 stays, and zero still gets a top of 10.
        Assert.Equal(top, ChartCard.NiceTop(max));
    }

    /// <summary>
    /// 25000 / 10000 gives 2.5万 and 200000000 / 100000000 gives 2亿, with no trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(1234f, "1234")]
    [InlineData(25_000f, "2.5万")]
    [InlineData(3_000_000f, "300万")]
    [InlineData(200_000_000f, "2亿")]
    public void Axis_numbers_are_short(float value, string text) => Assert.Equal(text, ChartCard.Compact(value));
}
