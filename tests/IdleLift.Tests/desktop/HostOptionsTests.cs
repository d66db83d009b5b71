/*
 * Checks how HostOptions.Parse turns a command line into settings. Parse hands back either the
 * options with a null error, or null options with a message, and the tests look at both halves of
 * that pair. Accepted input is compared with a whole expected object, while refused input is
 * compared by its message. No state is shared, so each test stands on its own argument list.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class HostOptionsTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var o = HostOptions.Parse([], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        // Two separately made objects can only be equal here if HostOptions compares by value,
        // which the comparisons of the next test need too.
        Assert.Equal(new HostOptions(), o);
        Assert.Null(o.Frames);
        Assert.Equal((540, 1170), (o.WindowWidth, o.WindowHeight));
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The seed is negative on purpose: after a space, "-7" has to be read as the value of
        // --seed and not as another option.
        var spaced = HostOptions.Parse(
            ["--data-dir", "/tmp/saves", "--frames", "120", "--screenshot", "out/shot.png", "--seed", "-7", "--scene", "2", "--window", "900x600", "--verbose", "--render-bench", "--msaa", "off"],
            out var error);
        Assert.Null(error);
        var joined = HostOptions.Parse(
            ["--data-dir=/tmp/saves", "--frames=120", "--screenshot=out/shot.png", "--seed=-7", "--scene=2", "--window=900x600", "--verbose", "--render-bench", "--msaa=off"],
            out error);
        Assert.Null(error);

        var expected = new HostOptions
        {
            DataDir = "/tmp/saves", Frames = 120, Screenshot = "out/shot.png", Seed = -7, Scene = 2,
            WindowWidth = 900, WindowHeight = 600, Verbose = true, RenderBench = true, Msaa = false,
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_recognised_among_other_options(string flag)
    {
        // The help flag comes last, so the seed before it must still be kept and no error raised.
        var o = HostOptions.Parse(["--seed", "3", flag], out var error);
        Assert.Null(error);
        Assert.True(o!.Help);
        Assert.Equal(3, o.Seed);
    }

    /// <summary>
    /// Several values are well formed and still refused: 99999999999 is a whole number but exceeds
    /// the int limit of 2147483647, 20x20 has the right shape but is too small, and "dir/.png" has
    /// the extension without a name before it.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unexpected argument 'gym'", "gym")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number of at least 1, not '99999999999'", "--frames", "99999999999")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--scene needs a scene index of 0 or more, not '-1'", "--scene", "-1")]
    [InlineData("--screenshot needs a .png file name, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot needs a .png file name, not 'dir/.png'", "--screenshot", "dir/.png")]
    [InlineData("--window needs a size like 540x1170", "--window", "540")]
    [InlineData("--window needs a size like 540x1170", "--window", "20x20")]
    [InlineData("--window needs a size like 540x1170", "--window", "-540x1170")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--help takes no value", "--help=yes")]
    [InlineData("--verbose takes no value", "--verbose=1")]
    [InlineData("--render-bench needs --frames N", "--render-bench")]
    [InlineData("--msaa needs on or off, not 'yes'", "--msaa", "yes")]
    public void Mistakes_are_refused_with_a_message_naming_them(string message, params string[] args)
    {
        var o = HostOptions.Parse(args, out var error);
        Assert.Null(o);
        Assert.NotNull(error);
        // Only the start of the message is fixed, so Parse may add further advice after it.
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // This list is kept by hand, so a new option goes unchecked until it is added here.
        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--seed", "--scene", "--window", "--verbose", "--render-bench", "--msaa", "--help" })
            Assert.Contains(option, HostOptions.Usage);
    }
}
