namespace Tumbleroo.Tests;

public class ProgramTests
{
    [Theory]
    [InlineData("--fast")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "12x")]
    [InlineData("--screenshot")]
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
}
