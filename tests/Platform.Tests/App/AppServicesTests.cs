/*
 * Checks the services an app gets from its host: opening a web page, the clock, the version, the
 * screen size and quitting. The Services helper passes in a fake opener that records each
 * ProcessStartInfo, so no browser starts and tests can inspect what would have run.
 */
using System.Diagnostics;

namespace Platform.Tests.App;

public class AppServicesTests : LoopFixture
{
    private const string Store = "https://example.org/zorvane";
    private readonly List<ProcessStartInfo> started = [];

    private AppServices Services(Func<DateTime>? clock = null) =>
        new(Loop, [Store], clock, start =>
        {
            started.Add(start);
            // OpenWebPage hands this result back, so true here stands for a successful start.
            return true;
        }, "1.2.3");

    [Fact]
    public void An_allowed_page_goes_to_the_opener_as_its_one_argument_without_a_shell()
    {
        Assert.True(Services().OpenWebPage(Store), "the allowed page was not opened");
        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute, "the opener runs through the shell");
        Assert.Equal([Store], start.ArgumentList);
        // The program depends on the operating system, so any of the three is accepted.
        Assert.Contains(start.FileName, new[] { "xdg-open", "open", "explorer.exe" });
    }

    /// <summary>
    /// The address must match an allowed entry exactly: extra text after it, another path or plain
    /// http is refused before the opener is reached.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/zorvane; rm -rf ~")]
    [InlineData("https://example.org/other")]
    [InlineData("http://example.org/zorvane")]
    [InlineData("")]
    public void Any_other_address_is_refused(string address)
    {
        Assert.False(Services().OpenWebPage(address), $"\"{address}\" was opened");
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("http://example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.org/a b")]
    public void An_allow_list_with_an_address_that_is_not_plain_https_is_refused(string address)
    {
        // The list is checked in the constructor, so a bad entry fails at start-up and not at the
        // first click.
        Assert.Throws<ArgumentException>(() => new AppServices(Loop, [address]));
    }

    [Fact]
    public void The_local_time_version_screen_size_and_quit_come_from_the_host()
    {
        var now = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        var services = Services(() => now);
        Assert.Equal(now, services.LocalNow);
        Assert.Equal("1.2.3", services.VersionText);
        Assert.Equal(new System.Numerics.Vector2(800, 600), services.ScreenSize);
        services.Quit();
        // Quit only sets a flag on the loop, so the test can go on and read it.
        Assert.True(Loop.QuitWanted, "quit did not reach the frame loop");
    }
}
