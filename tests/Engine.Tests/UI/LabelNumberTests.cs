/*
 * Checks the text Label.SetNumber shows and how many bytes setting it allocates. Of the values
 * tried, 0 to 9999 must cost nothing once their texts exist, while negative and larger numbers may
 * allocate. A TestHost is created first so that the labels are made under a current host.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LabelNumberTests
{
    [Theory]
    [InlineData(0, "0", true)]
    [InlineData(9999, "9999", true)]
    [InlineData(10000, "10000", false)]
    [InlineData(-3, "-3", false)]
    [InlineData(int.MaxValue, "2147483647", false)]
    public void A_number_reads_as_plain_decimal_text_and_a_common_one_allocates_nothing(int value, string text, bool common)
    {
        using var t = new TestHost();
        var label = new SceneObject("count").AddComponent<Label>();
        label.SetNumber(5);

        var bytes = AllocationProbe.Fewest(() =>
        {
            // Going back to 5 makes the next call a real change of number; repeating the value
            // already shown could be free for that reason alone.
            label.SetNumber(5);
            label.SetNumber(value);
        });

        Assert.Equal(text, label.Text);
        // Works both ways: 10000, -3 and int.MaxValue must be seen to allocate, which also proves
        // that the probe notices allocations.
        Assert.Equal(common, bytes == 0);
    }

    [Fact]
    public void Counting_up_through_the_common_numbers_allocates_nothing_once_they_are_made()
    {
        using var t = new TestHost();
        var label = new SceneObject("metres").AddComponent<Label>();
        label.SetNumber(0);

        var bytes = AllocationProbe.Fewest(() =>
        {
            for (var metres = 1; metres < 5000; metres++) label.SetNumber(metres);
        });

        Assert.Equal("4999", label.Text);
        Assert.Equal(0, bytes);
    }
}
