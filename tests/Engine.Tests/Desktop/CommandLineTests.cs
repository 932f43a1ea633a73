/*
 * Pins the desktop program's command line at two levels. Accepted argument lists go straight to
 * CommandLine.Parse and are compared with a whole ProgramOptions value. Rejected lists and --help
 * go through DesktopProgram.Run with StringWriters in place of the console, so the exit code and
 * the choice of output stream are checked as well: errors belong on stderr with stdout left empty,
 * help the other way round.
 */
using Deepbite.Desktop;

namespace Deepbite.Engine.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// A row gives the complete expected options, so a property not set here must come out at its
    /// default. A value may be the next argument or follow '=', and "-12" after --seed counts as a
    /// value despite its dash. "--scene Boot" and a --deeplink value both leave options equal to
    /// the defaults.
    /// </summary>
    public static TheoryData<string[], ProgramOptions> Good => new()
    {
        { [], new ProgramOptions() },
        { ["--headless", "--frames", "30"], new ProgramOptions { Headless = true, Frames = 30 } },
        { ["--frames=5", "--seed", "-12"], new ProgramOptions { Frames = 5, Seed = -12 } },
        { ["--screenshot", "out/shot.PNG"], new ProgramOptions { Screenshot = "out/shot.PNG" } },
        { ["--content", "/tmp/c", "--data=/tmp/d"], new ProgramOptions { Content = "/tmp/c", Data = "/tmp/d" } },
        { ["--help"], new ProgramOptions { Help = true } },
        { ["--scene", "EngineTest", "--headless"], new ProgramOptions { Scene = "EngineTest", Headless = true } },
        { ["--scene=Demo"], new ProgramOptions { Scene = "Demo" } },
        { ["--scene", "Boot"], new ProgramOptions() },
        { ["--dev", "--headless"], new ProgramOptions { Dev = true, Headless = true } },
        { ["--autoplay", "--frames", "600", "--screenshot", "run.png"], new ProgramOptions { Autoplay = true, Frames = 600, Screenshot = "run.png" } },
        { ["--deeplink", "deeplink://Home/Detail"], new ProgramOptions() },
    };

    [Theory]
    [MemberData(nameof(Good))]
    public void Good_arguments_parse(string[] args, ProgramOptions expected)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Error);
        // Needs ProgramOptions to compare by value, since the expected object is built separately
        // from the parsed one.
        Assert.Equal(expected, r.Options);
    }

    /// <summary>
    /// Messages are matched as fragments, so wording around them can change. "--frames --headless"
    /// must report a missing value, not swallow the next option, and 0 is refused with the same
    /// message as "ten".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--deeplink" }, "'--deeplink' needs a value")]
    [InlineData(new[] { "--frames" }, "'--frames' needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "'--frames' needs a value")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames needs a whole number")]
    [InlineData(new[] { "--seed", "x" }, "--seed needs an integer")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "PNG")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "can't be combined with --headless")]
    [InlineData(new[] { "--headless", "--headless" }, "more than once")]
    [InlineData(new[] { "--headless=yes" }, "takes no value")]
    [InlineData(new[] { "--dev=1" }, "takes no value")]
    [InlineData(new[] { "--content", "/definitely/not/here/deepbite" }, "doesn't exist")]
    [InlineData(new[] { "--scene" }, "'--scene' needs a value")]
    [InlineData(new[] { "--scene", "Scenes/Demo" }, "--scene needs a scene name")]
    public void Bad_arguments_exit_with_code_2_and_say_why(string[] args, string message)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = DesktopProgram.Run(args, stdout, stderr);
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(message, stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void Help_prints_usage_and_exits_0()
    {
        // Separate writers let the test prove that the usage text went to stdout and nothing
        // leaked to stderr.
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(ExitCodes.Success, DesktopProgram.Run(["--help"], stdout, stderr));
        Assert.Contains("--screenshot FILE", stdout.ToString());
        Assert.Contains("--scene NAME", stdout.ToString());
        Assert.Equal("", stderr.ToString());
    }
}
