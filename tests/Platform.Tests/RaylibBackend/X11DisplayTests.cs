using Platform.RaylibBackend;

namespace Platform.Tests.RaylibBackend;

public sealed class X11DisplayTests
{
    [Fact]
    public void A_display_that_accepts_no_connection_is_a_clear_error_once_the_patience_runs_out()
    {
        // No X server serves this display (a unix socket that does not exist, then a loopback port nobody listens on).
        var error = Assert.Throws<InvalidOperationException>(() => X11Display.Open(":4093", TimeSpan.FromMilliseconds(200)));
        Assert.StartsWith("No window can be opened: ", error.Message, StringComparison.Ordinal);
    }
}
