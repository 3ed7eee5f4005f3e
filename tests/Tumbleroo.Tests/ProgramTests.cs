/*
 * Calls Program.Main inside the test process with chosen arguments and checks the exit code and
 * the text it prints. Console.Out and Console.Error belong to the whole process, so string writers
 * take their place for the call and the saved writers go back in a finally block, even when an
 * assertion fails.
 */
namespace Tumbleroo.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, so no other member of
/// this one can redirect the console during a call.
/// </summary>
[Collection(nameof(ConsoleCapture))]
public class ProgramTests
{
    [Theory]
    [InlineData("--fast")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "12x")]
    [InlineData("--screenshot")]
    [InlineData("--frames", "30")]
    public void A_malformed_command_line_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var saved = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally { Console.SetError(saved); }
        Assert.Contains("usage: Tumbleroo", err.ToString());
    }

    static (int exit, string output, string error) Run(params string[] args)
    {
        var (savedOut, savedErr) = (Console.Out, Console.Error);
        var (output, error) = (new StringWriter(), new StringWriter());
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // The tuple is evaluated from left to right, so Main has finished writing before the
            // two writers are read.
            return (Program.Main(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedErr);
        }
    }

    [Theory]
    [InlineData("-h")]
    [InlineData("--help")]
    public void Help_prints_the_usage_and_exits_with_0(string flag)
    {
        var (exit, output, _) = Run(flag);
        Assert.Equal(0, exit);
        Assert.StartsWith("usage: Tumbleroo", output);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_a_picture_exits_with_1_and_one_line()
    {
        var folder = Directory.CreateTempSubdirectory("tumbleroo-shot-").FullName;
        try
        {
            foreach (var target in new[] { Path.Combine(folder, "x.txt"), folder })
            {
                var (exit, _, error) = Run("--screenshot", target, "--data-dir", folder);
                Assert.Equal(1, exit);
                // The message ends in a line break, and dropping empty entries keeps the piece
                // after it from counting as a second line.
                Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
                Assert.Contains(target, error);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
