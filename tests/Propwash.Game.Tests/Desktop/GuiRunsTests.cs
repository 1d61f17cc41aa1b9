using System.Numerics;
using Propwash.Desktop.Drawing;
using Raylib_cs;

namespace Propwash.Game.Tests.Desktop;

public class GuiRunsTests
{
    /// <summary>
    /// Runs painted in order (texture, box) come out grouped by texture, each group in recording order, and a run
    /// never moves before one it overlaps: the order of every pair sharing a pixel is kept.
    /// </summary>
    [Theory]
    // A button's background, its label, the next button's background and label: backgrounds and labels each bound once.
    [InlineData("1:0,0,10,10 2:1,1,9,9 1:20,0,30,10 2:21,1,29,9", "1:0,2 2:1,3")]
    // The second background lies under the first label: it may not move before it.
    [InlineData("1:0,0,10,10 2:1,1,9,9 1:5,5,15,15", "1:0 2:1 1:2")]
    // Boxes that only touch share no pixel.
    [InlineData("1:0,0,10,10 2:10,0,20,10 1:20,0,30,10", "1:0,2 2:1")]
    // Blocked by an older run of a later group, not only by the group's latest run.
    [InlineData("1:0,0,10,10 2:40,0,50,10 3:0,20,10,30 2:60,0,70,10 1:45,5,48,8", "1:0 2:1,3 3:2 1:4")]
    // A run with no corners is dropped.
    [InlineData("1:0,0,10,10 2: 1:20,0,30,10", "1:0,1")]
    public void RunsAreGroupedByTextureWithoutReorderingOverlaps(string painted, string expected)
    {
        var runs = new GuiRuns();
        int recorded = 0;
        foreach (var item in painted.Split(' '))
        {
            var (texture, box) = (uint.Parse(item.Split(':')[0]), item.Split(':')[1]);
            runs.Begin(texture, Color.White);
            if (box.Length > 0)
            {
                var b = box.Split(',').Select(float.Parse).ToArray();
                runs.Add(new Vector2(b[0], b[1]), Vector2.Zero);
                runs.Add(new Vector2(b[0], b[3]), Vector2.Zero);
                runs.Add(new Vector2(b[2], b[3]), Vector2.Zero);
                runs.Add(new Vector2(b[2], b[1]), new Vector2(recorded, 0));
                recorded++;
            }
            runs.End();
        }

        var groups = new List<string>();
        for (int g = 0; g < runs.GroupCount; g++)
        {
            var members = new List<int>();
            for (int r = runs.FirstRun(g); r >= 0; r = runs.NextRun(r)) members.Add((int)runs.TexCoords(r)[3].X);
            groups.Add($"{runs.GroupTexture(g)}:{string.Join(',', members)}");
        }
        Assert.Equal(expected, string.Join(' ', groups));

        runs.Clear();
        Assert.Equal(0, runs.GroupCount);
    }

    /// <summary>A run that would have to be compared with too many earlier ones starts a group of its own instead.</summary>
    [Fact]
    public void ALongScanEndsInAGroupOfItsOwn()
    {
        var runs = new GuiRuns();
        Box(runs, 1, 0, 0);
        // A grid of small runs of another texture with gaps between them, one more than the scan may compare with.
        for (int i = 0; i <= GuiRuns.MostComparisons; i++) Box(runs, 2, 10 + 4 * (i % 40), 10 + 4 * (i / 40));
        Box(runs, 1, 12.5f, 12.5f);

        Assert.Equal(3, runs.GroupCount);
        Assert.Equal(1u, runs.GroupTexture(2));
    }

    private static void Box(GuiRuns runs, uint texture, float x, float y)
    {
        runs.Begin(texture, Color.White);
        runs.Add(new Vector2(x, y), Vector2.Zero);
        runs.Add(new Vector2(x, y + 1), Vector2.Zero);
        runs.Add(new Vector2(x + 1, y + 1), Vector2.Zero);
        runs.Add(new Vector2(x + 1, y), Vector2.Zero);
        runs.End();
    }
}
