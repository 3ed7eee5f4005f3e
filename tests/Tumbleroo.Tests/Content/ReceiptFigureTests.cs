/*
 * Checks the layout ReceiptFigure.Place gives for the stickman's part names, treating each place
 * as a centre and a full size.
 */
using Tumbleroo.Content.Art;
using Tumbleroo.Content.UI;

namespace Tumbleroo.Tests.Content;

public class ReceiptFigureTests
{
    /// <summary>Every part has a box of its own inside the figure's 168 px, so no count sits on another.</summary>
    [Fact]
    public void Every_body_part_has_its_own_box_inside_the_figure()
    {
        var boxes = StickmanArt.Parts.Select(p => (p.Name, place: ReceiptFigure.Place(p.Name))).ToList();
        // Half of 168 is 84; the extra 0.5 allows for rounding.
        foreach (var (name, (at, size)) in boxes)
            Assert.True(MathF.Abs(at.Y) + size.Y / 2 <= 84.5f && MathF.Abs(at.X) + size.X / 2 <= 180f, $"{name} leaves the figure");
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i].place, boxes[j].place);
                // Boxes are apart when, on either axis, their centres are at least half their
                // summed sizes away: widths 40 and 20 need 30. Touching is allowed.
                bool apart = MathF.Abs(a.at.X - b.at.X) >= (a.size.X + b.size.X) / 2 || MathF.Abs(a.at.Y - b.at.Y) >= (a.size.Y + b.size.Y) / 2;
                Assert.True(apart, $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }
        Assert.Throws<ArgumentException>(() => ReceiptFigure.Place("tail"));
    }
}
