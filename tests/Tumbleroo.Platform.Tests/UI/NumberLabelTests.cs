using System.Numerics;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Hosting;
using Tumbleroo.Platform.Rendering;
using Tumbleroo.Platform.UI;
using static Tumbleroo.Platform.Tests.UI.UITestKit;

namespace Tumbleroo.Platform.Tests.UI;

public class NumberLabelTests
{
    /// <summary>Every text call as the window would get it, whichever form it came in.</summary>
    sealed class TextLog : NullGraphics
    {
        public readonly List<string> Calls = new();
        public override void DrawText(string text, Vector2 position, float size, Color color) => Calls.Add($"draw {text} {position} {size} {color}");
        /// <summary>
        /// Goes through the string overload, so a span draw and a string draw of the same text
        /// leave the same line in the log.
        /// </summary>
        public override void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color) => DrawText(new string(text), position, size, color);
        public override Vector2 MeasureText(ReadOnlySpan<char> text, float size)
        {
            Calls.Add($"measure {new string(text)} {size}");
            return base.MeasureText(text, size);
        }
    }

    /// <summary>A counter as the game's screens style them: best fit in a narrow box, outlined, with a shadow.</summary>
    static (Canvas canvas, Text label) Counter(string name)
    {
        var canvas = MakeCanvas(name);
        var rt = RectTransform.Create("Label", canvas.transform);
        // Best fit ties the drawn size to this box, so the size in each logged line is part of
        // what the two labels must agree on.
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 40));
        var label = rt.gameObject.AddComponent<Text>();
        label.fontSize = 34;
        label.bestFit = true;
        label.outlineWidth = 2;
        label.shadowOffset = new Vector2(0, -3);
        return (canvas, label);
    }

    [Theory]
    [InlineData(0L, ",", "", "0")]
    [InlineData(999L, ",", "", "999")]
    [InlineData(1000L, ",", "", "1,000")]
    [InlineData(-1234L, ",", "", "-1,234")]
    [InlineData((long)int.MaxValue, ",", "", "2,147,483,647")]
    [InlineData(long.MinValue, ",", "", "-9,223,372,036,854,775,808")]
    [InlineData(1234567L, "", "", "1234567")]
    [InlineData(120L, "", "BEST: ", "BEST: 120")]
    [InlineData(45L, "", "+ ", "+ 45")]
    public void A_number_draws_and_measures_exactly_as_its_string_and_reads_back_as_it(long number, string separator, string prefix, string shown)
    {
        using var host = new HeadlessHost();
        var (asString, byString) = Counter("string");
        var (asNumber, byNumber) = Counter("number");
        byString.text = shown;
        // The label first renders another text, so a number that failed to replace what was
        // already laid out would show up in the second render.
        byNumber.text = "old";
        var g = new TextLog();
        asNumber.Render(g);

        byNumber.SetNumber(number, separator, prefix);
        // Drops the calls made for "old"; only the render after SetNumber is compared.
        g.Calls.Clear();
        asNumber.Render(g);
        // A copy is needed because the same list is cleared and refilled by the string label.
        var fromNumber = g.Calls.ToList();
        g.Calls.Clear();
        asString.Render(g);

        Assert.Equal(g.Calls, fromNumber);
        // The space after the text closes the match: "draw 999 " does not accept a drawn "9990".
        Assert.Contains(fromNumber, c => c.StartsWith("draw " + shown + " ", StringComparison.Ordinal));
        Assert.Equal(shown, byNumber.text);
        // Two reads must give the same instance, so the string made from the number is kept and
        // not built again on each read.
        Assert.Same(byNumber.text, byNumber.text);
    }

    [Fact]
    public void A_label_copying_a_counter_follows_its_number_and_its_string()
    {
        using var host = new HeadlessHost();
        var (_, counter) = Counter("counter");
        var (_, copy) = Counter("copy");
        counter.SetNumber(1500, ",");
        copy.ShowSame(counter);
        Assert.Equal("1,500", copy.text);
        counter.text = "DONE";
        copy.ShowSame(counter);
        // Same, not Equal: after a string was set, the copy holds the counter's own string object.
        Assert.Same(counter.text, copy.text);
        counter.SetNumber(7);
        copy.ShowSame(counter);
        Assert.Equal("7", copy.text);
    }

    [Fact]
    public void A_warm_counter_changes_and_draws_without_allocating()
    {
        using var host = new HeadlessHost();
        var (canvas, counter) = Counter("coins");
        var (copyCanvas, copy) = Counter("total");
        var g = new NullGraphics();
        // Called directly and never made into a delegate, so its captured labels and canvases need
        // no closure on the heap that would spoil the count.
        void Run(int from, int count)
        {
            for (int i = from; i < from + count; i++)
            {
                counter.SetNumber(i * 7919L, ",", "x");
                copy.ShowSame(counter);
                canvas.Render(g);
                copyCanvas.Render(g);
            }
        }
        // Warms up with a longer text than any measured later: "x2,147,483,647" has 14 characters,
        // while the last measured value, 2199 * 7919, gives "x17,413,881" with 11.
        counter.SetNumber(int.MaxValue, ",", "x");
        copy.ShowSame(counter);
        Run(0, 200);

        // Counts this thread's allocations only, so work on other threads cannot disturb the exact
        // zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(200, 2000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
